/*
 * Checks that static fields marked ProcessWide do not leak between hosts: the first host leaves an
 * object, 7 and true behind, yet null, 0 and false are read once a second host exists.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class ProcessWideTests
{
    [ProcessWide] private static SceneObject? _instance;
    [ProcessWide] private static int _counter;
    [ProcessWide] private static bool _flag;

    [Fact]
    public void A_new_host_resets_class_wide_state()
    {
        using (var first = new HeadlessHost())
        {
            first.LoadScene(() => _instance = new SceneObject("single"));
            _counter = 7;
            _flag = true;
        }

        using var second = new HeadlessHost();

        Assert.Null(_instance);
        Assert.Equal(0, _counter);
        Assert.False(_flag);
    }
}

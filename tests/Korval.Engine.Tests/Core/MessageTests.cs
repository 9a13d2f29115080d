/*
 * Checks calls sent to behaviours by method name, on one object or up through its ancestors.
 * Probe's Ping and Hear act as receivers and write to a journal. Messages are delivered within the
 * call, so no test steps a frame.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;

namespace Korval.Engine.Tests.Core;

public sealed class MessageTests
{
    [Fact]
    public void A_message_reaches_every_receiver_on_the_object_with_its_argument()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject obj = host.LoadScene(() =>
        {
            SceneObject obj = new SceneObject("radio");
            var a = obj.AddComponent<Probe>(); a.Journal = journal; a.Label = "a";
            var b = obj.AddComponent<Probe>(); b.Journal = journal; b.Label = "b";
            b.Enabled = false; // a switched-off behaviour still hears messages
            return obj;
        });
        // Waking has already written Awake and OnEnable entries; without this the exact comparison
        // below would fail.
        journal.Clear();

        obj.SendMessage(nameof(Probe.Hear), "contact");
        obj.SendMessage(nameof(Probe.Ping));

        Assert.Equal(["a.Hear(contact)", "b.Hear(contact)", "a.Ping", "b.Ping"], journal);
    }

    [Fact]
    public void Upwards_reaches_ancestors_and_a_missing_receiver_is_logged_only_when_required()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject child = host.LoadScene(() =>
        {
            var parent = new SceneObject("parent");
            var p = parent.AddComponent<Probe>(); p.Journal = journal; p.Label = "parent";
            SceneObject child = new SceneObject("child", parent);
            return child;
        });
        journal.Clear();

        // The child has no behaviours of its own, so only the parent can answer.
        child.SendMessageUpwards(nameof(Probe.Ping));
        child.SendMessage("Nobody", requireReceiver: false);
        // This check must come before the next send, which requires a receiver by default and logs
        // the same name.
        Assert.False(host.Logger.Contains(LogLevel.Error, "Nobody"));
        child.SendMessage("Nobody");

        Assert.Equal(["parent.Ping"], journal);
        Assert.True(host.Logger.Contains(LogLevel.Error, "message 'Nobody' sent to 'child' has no receiver"));
    }
}

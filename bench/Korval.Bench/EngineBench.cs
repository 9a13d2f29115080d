using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Bench;

/// <summary>The bare frame loop: 1,000 objects, each with one behaviour that updates every frame.</summary>
public static class EngineBench
{
    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            for (var i = 0; i < 1000; i++) new SceneObject($"spinner{i}").AddComponent<Spinner>();
        });
        var figures = FrameMeter.Measure(() => host.Step(), frames: 2000);
        Console.WriteLine($"engine, 1,000 updating behaviours: {figures}");
        return 0;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 90f * Clock.DeltaTime, 0));
    }
}

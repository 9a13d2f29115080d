using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Physics;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

/// <summary>A headless host with a flat ground (its top at y = 0) and a buggy standing on it at the origin, facing +Z.</summary>
internal sealed class TestTrack : IDisposable
{
    public TestTrack(Quaternion? rotation = null, float drop = 0f, Action<CarDrive>? furnish = null)
    {
        Host.LoadScene(() =>
        {
            Box("ground", new Vector3(0f, -1f, 0f), new Vector3(2000f, 2f, 2000f));
            Car = BuggyRig.Create("Buggy", new Vector3(0f, drop, 0f), rotation ?? Quaternion.Identity);
            furnish?.Invoke(Car);
        });
        Host.Advance(0.5);
    }

    public HeadlessHost Host { get; } = new();

    public CarDrive Car { get; private set; } = null!;

    public Vector3 Position => Car.Transform.Position;

    public bool LoggedErrors => Host.Logger.Entries.Any(e => e.Level >= LogLevel.Error);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name) { Transform = { Position = position } }.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Holds <paramref name="input"/> for <paramref name="seconds"/>.</summary>
    public void Drive(CarInput input, double seconds)
    {
        Car.Input = input;
        Host.Advance(seconds);
    }

    public void Dispose() => Host.Dispose();
}

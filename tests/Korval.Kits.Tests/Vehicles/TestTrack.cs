using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

/// <summary>
/// A headless host with a wide ground through the origin, flat or rising by <c>slope</c> degrees
/// toward +Z, and a buggy standing on it at the origin (facing +Z unless turned by <c>rotation</c>).
/// </summary>
internal sealed class TestTrack : IDisposable
{
    public TestTrack(Quaternion? rotation = null, float drop = 0f, Action<CarDrive>? furnish = null, Mesh? body = null, WheelPiece[]? wheels = null, float slope = 0f)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope * MathF.PI / 180f);
        Host.LoadScene(() =>
        {
            Box("ground", Vector3.Transform(new Vector3(0f, -1f, 0f), tilt), new Vector3(2000f, 2f, 2000f)).Transform.Rotation = tilt;
            Car = BuggyRig.Create("Buggy", new Vector3(0f, drop, 0f), tilt * (rotation ?? Quaternion.Identity), body, wheels);
            furnish?.Invoke(Car);
        });
        Host.Advance(0.5);
    }

    public HeadlessHost Host { get; } = new();

    public CarDrive Car { get; private set; } = null!;

    public Vector3 Position => Car.Transform.Position;

    public IEnumerable<LogEntry> Errors => ErrorsIn(Host);

    public static IEnumerable<LogEntry> ErrorsIn(HeadlessHost host) => host.Logger.Entries.Where(e => e.Level >= LogLevel.Error);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name) { Transform = { Position = position } }.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Holds <paramref name="input"/> for <paramref name="seconds"/>.</summary>
    public void Drive(CarInput input, double seconds)
    {
        Car.Input = input;
        Host.Advance(seconds);
    }

    public void Dispose() => Host.Dispose();
}

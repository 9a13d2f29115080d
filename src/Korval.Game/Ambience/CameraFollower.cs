using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Game.Ambience;

/// <summary>
/// Keeps its object at a fixed offset from the camera that draws, so a volume of weather (or
/// a glow in the sky) stays round the player wherever he goes without filling the whole map.
/// It moves before the particles are simulated, so a freshly switched-on effect is born where
/// the player is.
/// </summary>
public sealed class CameraFollower : Behaviour
{
    /// <summary>Where the object sits from the camera, in world axes.</summary>
    public Vector3 Offset;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (Camera.Current is { } camera) Transform.Position = camera.Transform.Position + Offset;
    }
}

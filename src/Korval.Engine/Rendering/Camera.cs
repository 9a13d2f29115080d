using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

/// <summary>A view into the world along its object's +Z. The enabled camera of highest depth draws.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clipping distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clipping distance.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Among enabled cameras, the highest depth draws (the first added wins a tie).</summary>
    public float Depth { get; set; }

    /// <summary>The camera that draws this frame, or null when none is enabled.</summary>
    public static Camera? Current
    {
        get
        {
            Camera? best = null;
            foreach (var c in Runtime.Require().GetSystem<RenderRegistry>().Cameras)
                if (best is null || c.Depth > best.Depth) best = c;
            return best;
        }
    }

    /// <summary>
    /// Where <paramref name="world"/> shows on a screen of the given size, in pixels from the
    /// top left with y down, seen through this camera's position, rotation and vertical
    /// <see cref="FieldOfView"/> (the horizontal extent follows the screen's aspect). The
    /// result may lie outside the screen. Returns false, with <paramref name="screen"/> at
    /// zero, when the point is not in front of the camera (on or behind the plane through it),
    /// where a projection would mirror it.
    /// </summary>
    public bool WorldToScreen(Vector3 world, int screenWidth, int screenHeight, out Vector2 screen)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z <= 0f || screenWidth <= 0 || screenHeight <= 0)
        {
            screen = Vector2.Zero;
            return false;
        }
        var focal = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = (float)screenWidth / screenHeight;
        var x = local.X * focal / (aspect * local.Z);
        var y = local.Y * focal / local.Z;
        screen = new Vector2((x + 1f) * 0.5f * screenWidth, (1f - y) * 0.5f * screenHeight);
        return true;
    }

    protected internal override void OnEnable() => Runtime.Require().GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => Runtime.Require().GetSystem<RenderRegistry>().Remove(this);
}

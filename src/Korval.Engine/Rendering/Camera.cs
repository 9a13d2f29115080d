using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

/// <summary>
/// A view into the world along its object's +Z. The enabled camera of highest depth draws the
/// window; a camera with a <see cref="TargetTexture"/> draws into that texture instead.
/// </summary>
public sealed class Camera : Behaviour
{
    private Texture? _target;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clipping distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clipping distance.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Among enabled cameras, the highest depth draws (the first added wins a tie).</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Where this camera draws: null for the window, or a texture made by
    /// <see cref="Texture.RenderTarget"/> (a preview a UI image shows).
    /// </summary>
    public Texture? TargetTexture
    {
        get => _target;
        set
        {
            if (value is { IsRenderTarget: false })
                throw new ArgumentException($"camera on '{SceneObject.Name}': texture '{value.Name}' has pixels of its own; draw into one made by Texture.RenderTarget", nameof(value));
            _target = value;
        }
    }

    /// <summary>What a <see cref="TargetTexture"/> is cleared to before the camera draws; transparent lets the UI under the image show.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The camera that draws the window this frame, or null when no enabled camera draws the window.</summary>
    public static Camera? Current
    {
        get
        {
            Camera? best = null;
            // Indexed: a foreach over the read-only list would box its enumerator on every call.
            var cameras = Runtime.Require().GetSystem<RenderRegistry>().Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i]._target is null && (best is null || cameras[i].Depth > best.Depth)) best = cameras[i];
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

    /// <inheritdoc />
    protected internal override void OnEnable() => Runtime.Require().GetSystem<RenderRegistry>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Runtime.Require().GetSystem<RenderRegistry>().Remove(this);
}

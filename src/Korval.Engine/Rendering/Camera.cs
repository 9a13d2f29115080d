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

    protected internal override void OnEnable() => Runtime.Require().GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => Runtime.Require().GetSystem<RenderRegistry>().Remove(this);
}

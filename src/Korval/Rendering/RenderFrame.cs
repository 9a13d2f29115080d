using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// Everything one frame shows, as plain data. Keep one instance, call <see cref="Clear"/> at the
/// start of each frame and refill it: the lists keep their room, so a steady scene allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>Where the world is seen from.</summary>
    public CameraView Camera { get; set; } = new(default, System.Numerics.Quaternion.Identity);

    /// <summary>Sun and ambient light for lit materials.</summary>
    public Lighting Lighting { get; set; } = Lighting.Daylight;

    /// <summary>Distance fog over every world surface, particle and tracer (off by default).</summary>
    public Fog Fog { get; set; }

    /// <summary>The background gradient.</summary>
    public Sky Sky { get; set; } = new(Color.FromHex(0x4A7BC8), Color.FromHex(0xC9D8E8));

    /// <summary>Meshes to draw; culled against the camera, opaque ones batched, transparent ones sorted.</summary>
    public List<DrawItem> Items { get; } = [];

    /// <summary>Billboard and streak particles, drawn after the meshes without writing depth.</summary>
    public List<Particle> Particles { get; } = [];

    /// <summary>Camera-facing lines, drawn with the particles.</summary>
    public List<Tracer> Tracers { get; } = [];

    /// <summary>A colour laid over the whole world view (under the overlay); alpha 0 for none.</summary>
    public Color Fade { get; set; } = Color.Clear;

    /// <summary>Cameras that draw the same world into render targets, before the window's view.</summary>
    public List<OffscreenView> Offscreen { get; } = [];

    /// <summary>The 2D layer drawn last.</summary>
    public Overlay Overlay { get; } = new();

    /// <summary>Empties the lists and the overlay; camera, light, fog, sky and fade stay as they are.</summary>
    public void Clear()
    {
        Items.Clear();
        Particles.Clear();
        Tracers.Clear();
        Offscreen.Clear();
        Overlay.Clear();
    }
}

using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Rendering;

namespace Korval.Game.Enemies;

/// <summary>
/// A soldier's shot seen from afar: each <see cref="Flash"/> puts one bright, soft glow at the
/// muzzle, at least <see cref="MinPixels"/> tall on the screen however far the player's camera
/// is, for the emitter's short life. The muzzle's own flash is a few centimetres across, and is
/// lost among the pixels of a soldier tens of metres away.
/// </summary>
public sealed class MuzzleGlow : Behaviour
{
    /// <summary>The emitter that draws the glow; it gives no particles of its own.</summary>
    public ParticleEmitter? Glow;

    /// <summary>The glow's size near by, in metres.</summary>
    public float NearSize = 0.45f;

    /// <summary>The least height on the screen, in pixels, a glow takes at any distance.</summary>
    public float MinPixels = 24f;

    /// <summary>Shows a glow at <paramref name="muzzle"/>, sized for the current camera.</summary>
    public void Flash(Vector3 muzzle)
    {
        var glow = Glow;
        if (!glow.IsLive()) return;
        Transform.Position = muzzle;
        var size = SizeSeenFrom(Camera.Current, muzzle);
        (glow.StartSize, glow.EndSize) = (size, size);
        glow.Emit(1);
    }

    /// <summary>The glow's side in metres at <paramref name="muzzle"/> for <paramref name="camera"/>: <see cref="NearSize"/>, or larger so that it stays <see cref="MinPixels"/> tall.</summary>
    public float SizeSeenFrom(Camera? camera, Vector3 muzzle)
    {
        if (camera is null || Inputs.ScreenHeight <= 0) return NearSize;
        var distance = Vector3.Distance(camera.Transform.Position, muzzle);
        var metresPerPixel = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Inputs.ScreenHeight;
        return MathF.Max(NearSize, MinPixels * metresPerPixel);
    }
}

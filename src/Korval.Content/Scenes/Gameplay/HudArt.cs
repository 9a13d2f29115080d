using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>The pictures only the gameplay screen uses, made once and shared by every load of the scene.</summary>
internal sealed class HudArt
{
    private const int DiscSize = 256;
    private const int ScopeSize = 512;

    /// <summary>Where the lens's rim begins, as a fraction of its half width.</summary>
    public const float ScopeClearRadius = 0.93f;

    public HudArt()
    {
        ButtonFace = new Sprite(Face());
        ScopeLens = new Sprite(Lens());
    }

    /// <summary>A round control face: a solid rim around a lighter, see-through middle, tinted by the image colour.</summary>
    public Sprite ButtonFace { get; }

    /// <summary>
    /// The view through a rifle scope, on a square: black around a clear circle with a soft rim,
    /// and a thin cross whose arms thicken into posts towards the rim.
    /// </summary>
    public Sprite ScopeLens { get; }

    private static Texture Lens()
    {
        var pixels = new byte[ScopeSize * ScopeSize * 4];
        const float pixel = 2f / ScopeSize;
        for (var y = 0; y < ScopeSize; y++)
            for (var x = 0; x < ScopeSize; x++)
            {
                // From -1 to 1 across the square.
                var p = new Vector2(((x + 0.5f) * pixel) - 1f, ((y + 0.5f) * pixel) - 1f);
                var r = p.Length();
                var rim = Math.Clamp((r - ScopeClearRadius) / 0.05f, 0f, 1f);
                var near = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y));
                var along = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
                var width = along > 0.55f ? 5f * pixel : 0.75f * pixel;
                var line = along > 0.02f && near <= width ? 1f : 0f;
                var at = ((y * ScopeSize) + x) * 4;
                pixels[at + 3] = (byte)(255f * MathF.Max(rim, line * 0.9f));
            }
        return new Texture("scope-lens", ScopeSize, ScopeSize, pixels);
    }

    private static Texture Face()
    {
        var icon = new IconImage(DiscSize, DiscSize);
        var centre = new Vector2(DiscSize / 2f);
        icon.FillPolygon(Circle(centre, DiscSize / 2f - 2f), Color.White);
        icon.FillPolygon(Circle(centre, DiscSize / 2f - 12f), Color.White.WithAlpha(0.7f));
        return new Texture("control-face", DiscSize, DiscSize, icon.Pixels);
    }

    private static Vector2[] Circle(Vector2 centre, float radius)
    {
        const int steps = 64;
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var angle = i * 2f * MathF.PI / steps;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}

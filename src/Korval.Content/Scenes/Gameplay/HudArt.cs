using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>The pictures only the gameplay screen uses, made once and shared by every load of the scene.</summary>
internal sealed class HudArt
{
    private const int DiscSize = 256;

    public HudArt() => ButtonFace = new Sprite(Face());

    /// <summary>A round control face: a solid rim around a lighter, see-through middle, tinted by the image colour.</summary>
    public Sprite ButtonFace { get; }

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

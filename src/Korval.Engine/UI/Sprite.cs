using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>A picture for an <see cref="Image"/>: a texture, or a part of one given in texture pixels.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over <paramref name="texture"/>, all of it unless <paramref name="source"/> picks a part.</summary>
    public Sprite(Texture texture, Rect? source = null)
    {
        var s = source ?? new Rect(0, 0, texture.Width, texture.Height);
        if (s.Width <= 0 || s.Height <= 0 || s.X < 0 || s.Y < 0 || s.Right > texture.Width || s.Bottom > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(source), s, $"sprite source must lie inside texture '{texture.Name}' ({texture.Width}x{texture.Height})");
        Texture = texture;
        Source = s;
        Uv = new Rect(s.X / texture.Width, s.Y / texture.Height, s.Width / texture.Width, s.Height / texture.Height);
    }

    /// <summary>The texture drawn from.</summary>
    public Texture Texture { get; }

    /// <summary>The part of the texture, in texture pixels (top-left origin).</summary>
    public Rect Source { get; }

    /// <summary>The same part as fractions of the texture size (0–1, top-left origin).</summary>
    public Rect Uv { get; }
}

using EngineColor = Korval.Engine.Rendering.Color;

namespace Korval.Rendering;

/// <summary>Colour conversions from the engine's float colours to Raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color From(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static System.Numerics.Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>The colours a soldier is dressed in.</summary>
public sealed record SoldierUniform(Color Cloth, Color Vest, Color Helmet, Color Boots, Color Skin)
{
    /// <summary>Desert khaki with olive kit.</summary>
    public static SoldierUniform EnemyKhaki { get; } = new(Palette.Khaki, Palette.OliveDrab, Palette.OliveDrab.Scale(0.9f), Palette.DarkWood, Palette.Skin);

    /// <summary>Dark fatigues with black kit.</summary>
    public static SoldierUniform EnemyDark { get; } = new(Palette.DarkCloth, Palette.Gunmetal, Palette.Rubber, Palette.Rubber, Palette.Skin.Scale(0.85f));
}

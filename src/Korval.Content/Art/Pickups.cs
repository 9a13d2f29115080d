using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Things the player walks over to collect, standing on the origin.</summary>
public static class Pickups
{
    /// <summary>A metal ammunition can with a handle and a yellow band.</summary>
    public static Mesh AmmoBox()
    {
        var b = new MeshBuilder();
        b.Box(new(0f, 0.11f, 0f), new(0.4f, 0.22f, 0.2f), Palette.OliveDrab);
        b.Box(new(0f, 0.225f, 0f), new(0.42f, 0.03f, 0.22f), Palette.OliveDrab.Scale(0.8f));
        b.Box(new(0f, 0.11f, 0f), new(0.41f, 0.04f, 0.21f), Palette.MarkerYellow);
        b.Box(new(0f, 0.255f, 0f), new(0.16f, 0.03f, 0.03f), Palette.Gunmetal);
        return b.Build("ammo_box");
    }

    /// <summary>A white first-aid case with a red cross on the lid.</summary>
    public static Mesh HealthPack()
    {
        var b = new MeshBuilder();
        b.Box(new(0f, 0.1f, 0f), new(0.4f, 0.2f, 0.3f), Palette.MarkerWhite);
        b.Box(new(0f, 0.205f, 0f), new(0.22f, 0.01f, 0.07f), Palette.SignalRed);
        b.Box(new(0f, 0.205f, 0f), new(0.07f, 0.01f, 0.22f), Palette.SignalRed);
        return b.Build("health_pack");
    }

    /// <summary>A long wooden case for a weapon pickup.</summary>
    public static Mesh WeaponCase()
    {
        var b = new MeshBuilder();
        b.Box(new(0f, 0.14f, 0f), new(1.1f, 0.28f, 0.42f), Palette.Wood);
        foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
            b.Box(new(x, 0.14f, 0f), new(0.06f, 0.29f, 0.43f), Palette.DarkWood);
        b.Box(new(0f, 0.16f, -0.215f), new(0.2f, 0.04f, 0.02f), Palette.Metal);
        return b.Build("weapon_case");
    }
}

namespace Korval.Engine.Physics;

/// <summary>
/// The 32 object layers and their names. Ray casts and overlap queries take a bit mask of
/// layers; <see cref="Mask"/> builds one from names so game code never spells bit numbers.
/// </summary>
public static class Layers
{
    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    /// <summary>Objects that ray casts skip unless a mask names this layer.</summary>
    public const int IgnoreRays = 2;

    /// <summary>Interface objects.</summary>
    public const int UI = 5;

    /// <summary>Enemy hit zones.</summary>
    public const int Npcs = 13;

    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>What ray casts hit when no mask is given: every layer except <see cref="IgnoreRays"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRays);

    private static readonly string[] _names = CreateNames();

    /// <summary>The layer called <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>The name of <paramref name="layer"/>; empty for unnamed or out-of-range layers.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : "";

    /// <summary>A mask of the named layers; a name no layer carries is a programming error.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"no layer is named '{name}'", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether <paramref name="layerMask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int layerMask, int layer) => (layerMask & (1 << layer)) != 0;

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[IgnoreRays] = "IgnoreRays";
        names[UI] = "UI";
        names[Npcs] = "NPCs";
        return names;
    }
}

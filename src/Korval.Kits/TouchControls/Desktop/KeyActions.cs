/*
 * Ties each action name of the settings file to the KeyBindings property holding its bindings, and
 * turns JSON values into such bindings. Each table entry pairs a getter with a setter that returns
 * a changed copy, which lets KeyBindings read, rebind and compare actions by name. Parse passes
 * each name to One, which asks InputBinding.TryParse; a bad value comes back as false with a
 * message, not as an exception.
 */
using System.Text.Json;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>The actions of the settings file's "keys" object and the key and button names it accepts.</summary>
internal static class KeyActions
{
    /// <summary>
    /// KeyBindings.Equals compares only the actions listed here, so two bindings differing in an
    /// unlisted property would count as equal. The table must stay above All, whose initializer
    /// reads it.
    /// </summary>
    private static readonly KeyAction[] _all =
    [
        new("forward", k => k.Forward, (k, v) => k with { Forward = v }),
        new("back", k => k.Back, (k, v) => k with { Back = v }),
        new("left", k => k.Left, (k, v) => k with { Left = v }),
        new("right", k => k.Right, (k, v) => k with { Right = v }),
        new("sprint", k => k.Sprint, (k, v) => k with { Sprint = v }),
        new("grenade", k => k.Grenade, (k, v) => k with { Grenade = v }),
        new("nextWeapon", k => k.NextWeapon, (k, v) => k with { NextWeapon = v }),
        new("pickUp", k => k.PickUp, (k, v) => k with { PickUp = v }),
        new("vehicle", k => k.Vehicle, (k, v) => k with { Vehicle = v }),
        new("pause", k => k.Pause, (k, v) => k with { Pause = v }),
        new("reload", k => k.Reload, (k, v) => k with { Reload = v }),
        new("pointer", k => k.Pointer, (k, v) => k with { Pointer = v }),
    ];

    public static IReadOnlyList<string> All { get; } = [.. _all.Select(a => a.Name)];

    public static string Names => string.Join(", ", All);

    /// <summary>
    /// Case matters here, unlike in key names: "Forward" gives null.
    /// </summary>
    public static KeyAction? Find(string name) => Array.Find(_all, a => a.Name == name);

    /// <summary>Reads one key name or an array of them; names are the engine's key names, any case.</summary>
    public static bool Parse(JsonElement value, out InputBinding[] keys, out string problem)
    {
        keys = [];
        problem = "";
        if (value.ValueKind == JsonValueKind.String) return One(value, out keys, out problem);
        if (value.ValueKind != JsonValueKind.Array)
        {
            problem = "expected a key name or a list of key names";
            return false;
        }
        var list = new List<InputBinding>();
        foreach (var item in value.EnumerateArray())
        {
            // One bad item rejects the whole list: for ["W", 5] keys stays empty, since W was only
            // gathered in the local list.
            if (!One(item, out var one, out problem)) return false;
            list.AddRange(one);
        }
        // An empty list would leave the action with no key at all, which no player can undo in play.
        if (list.Count == 0)
        {
            problem = "an empty list leaves the action without a key";
            return false;
        }
        keys = [.. list];
        return true;
    }

    private static bool One(JsonElement value, out InputBinding[] keys, out string problem)
    {
        var name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        InputBinding binding = default;
        var found = name is not null && InputBinding.TryParse(name, out binding);
        keys = found ? [binding] : [];
        // A value that is not a string is shown as its raw JSON, so the number 5 appears without
        // quotes and the string "5" with them.
        problem = found ? "" : $"{(name is null ? value.GetRawText() : '"' + name + '"')} is not a key or button name (such as W, LeftShift, Escape, Digit1, F5, MouseMiddle, PadFaceDown)";
        return found;
    }
}

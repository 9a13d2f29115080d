namespace Korval.Engine.UI;

/// <summary>
/// The immediate-mode GUI, called from <c>OnGui</c>. Controls lay themselves out in a column
/// from <see cref="Origin"/> (the top-left corner of the window, <see cref="Margin"/> pixels
/// in, unless a <see cref="GuiAnchor"/> moves it), in window pixels, unscaled; <see cref="BeginHorizontal"/> opens a row, <see cref="BeginVertical"/> a column,
/// and items in either are <see cref="Spacing"/> apart. All OnGui calls of a frame share one
/// layout, in the order the components run. The GUI draws over every canvas and reads this
/// frame's touches directly: a button's click is a touch that went down on it and lifts
/// over it, reported in the frame of the release. Touch routing, which runs before the
/// frame's updates, treats the previous frame's GUI buttons as lying on top of the canvases,
/// so a touch that begins on one is taken by the UI and no widget below hears it.
/// </summary>
public static class Gui
{
    /// <summary>Font size of labels and button captions, in window pixels.</summary>
    public const float FontSize = 16f;

    /// <summary>Space between a button's caption and its edges.</summary>
    public const float Padding = 6f;

    /// <summary>Space between neighbouring items of a row or column.</summary>
    public const float Spacing = 4f;

    /// <summary>Distance of the layout's origin from the window's top-left corner.</summary>
    public const float Margin = 8f;

    /// <summary>The narrowest a button gets, however short its caption.</summary>
    public const float MinButtonWidth = 64f;

    /// <summary>Where the layout starts unless something moves it: <see cref="Margin"/> pixels in from the top-left corner.</summary>
    public static readonly System.Numerics.Vector2 DefaultOrigin = new(Margin);

    private static ImmediateGui State => Runtime.Require().GetSystem<UiSystem>().Immediate;

    /// <summary>Where the layout of the next OnGui pass starts, in window pixels.</summary>
    public static System.Numerics.Vector2 Origin
    {
        get => State.Origin;
        set => State.Origin = value;
    }

    /// <summary>Leaves <paramref name="pixels"/> of empty space along the open row or column.</summary>
    public static void Space(float pixels) => State.Space(pixels);

    /// <summary>Opens a row: the following items go left to right.</summary>
    public static void BeginHorizontal() => State.Begin(horizontal: true);

    /// <summary>Closes the row opened last; it takes its place in the enclosing group.</summary>
    public static void EndHorizontal() => State.End(horizontal: true);

    /// <summary>Opens a column: the following items go top to bottom.</summary>
    public static void BeginVertical() => State.Begin(horizontal: false);

    /// <summary>Closes the column opened last; it takes its place in the enclosing group.</summary>
    public static void EndVertical() => State.End(horizontal: false);

    /// <summary>A button sized to its caption; true in the frame in which it is clicked.</summary>
    public static bool Button(string label) => State.Button(label);

    /// <summary>A line (or lines) of text.</summary>
    public static void Label(string text) => State.Label(text);
}

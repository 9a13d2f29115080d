using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>A string to lay out: its font size in screen pixels, colour, alignment and wrapping.</summary>
internal readonly record struct TextRun(string Text, float FontSize, Color Color, TextAlignment Alignment, bool Wrap);

using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// The UI of one frame as plain draw commands, back to front: the canvases by sort order,
/// then the immediate-mode GUI. Rebuilt in every GUI pass into the same storage, so a steady
/// UI allocates nothing; fully transparent commands are left out.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[64];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>The commands in drawing order; valid until the next GUI pass.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    internal void Clear() => Count = 0;

    internal void AddRect(Rect rect, Color color) => Add(new UiDrawCommand(UiDrawKind.Rect, rect, color, null, default, null, 0, 0, 0f));

    internal void AddImage(Rect rect, Texture texture, Rect uv, Color color) =>
        Add(new UiDrawCommand(UiDrawKind.Image, rect, color, texture, uv, null, 0, 0, 0f));

    internal void AddText(Rect rect, string text, int start, int length, float fontSize, Color color) =>
        Add(new UiDrawCommand(UiDrawKind.Text, rect, color, null, default, text, start, length, fontSize));

    internal void AddAll(UiDrawList other)
    {
        foreach (ref readonly var command in other.Commands) Add(command);
    }

    /// <summary>Moves the commands from <paramref name="first"/> on down by <paramref name="dy"/> pixels.</summary>
    internal void MoveDown(int first, float dy)
    {
        for (var i = first; i < Count; i++)
        {
            var r = _commands[i].Rect;
            _commands[i] = _commands[i] with { Rect = r with { Y = r.Y + dy } };
        }
    }

    private void Add(in UiDrawCommand command)
    {
        if (command.Color.A <= 0f) return;
        if (Count == _commands.Length) Array.Resize(ref _commands, Count * 2);
        _commands[Count++] = command;
    }
}

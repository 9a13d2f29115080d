
namespace Korval.Kits.TouchControls.Desktop;

/// <summary>One bindable action: its name in the settings file and its list in <see cref="KeyBindings"/>.</summary>
internal sealed record KeyAction(string Name, Func<KeyBindings, InputBinding[]> Get, Func<KeyBindings, InputBinding[], KeyBindings> With);

using Korval.Engine.Core;
using Korval.Kits.TouchControls;

namespace Korval.Game.Player;

/// <summary>Lets an on-screen control switch the touch controls' UI-compatibility mode.</summary>
public sealed class UICompatibility : Behaviour
{
    /// <summary>Turns the mode on or off; ignored while no touch control exists.</summary>
    public void SetCompatibility(bool value) => UICompatibilityMode.SetMode(value);
}

#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Game.Ambience;

/// <summary>
/// A row of weather buttons: each switches one effect object on and the others off. The
/// effect objects themselves hold which weather is on, so the changer keeps no state.
/// </summary>
public sealed class WeatherChanger : Behaviour
{
    private const float TopSpace = 20f;

    /// <summary>The effect "Rain" switches on.</summary>
    public SceneObject? effect1;

    /// <summary>The effect "Snow" switches on.</summary>
    public SceneObject? effect2;

    /// <summary>The effect "Sand Storm" switches on.</summary>
    public SceneObject? effect3;

    /// <summary>A fourth effect that no button switches.</summary>
    public SceneObject? effect4;

    protected override void OnGui()
    {
        Gui.Space(TopSpace);
        Gui.BeginHorizontal();
        if (Gui.Button("Rain")) Only(effect1);
        if (Gui.Button("Snow")) Only(effect2);
        if (Gui.Button("Sand Storm")) Only(effect3);
        // Polar lights stand alone: every switched weather goes off and nothing comes on.
        if (Gui.Button("Polar Lights")) Only(null);
        Gui.EndHorizontal();
    }

    private void Only(SceneObject? on)
    {
        foreach (var effect in (ReadOnlySpan<SceneObject?>)[effect1, effect2, effect3])
            if (effect != on) effect!.SetActive(false);
        on?.SetActive(true);
    }
}

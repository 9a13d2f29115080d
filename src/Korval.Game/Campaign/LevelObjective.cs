#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Game.Campaign;

/// <summary>
/// The objective panel shown as a level starts: what to do and what it pays. The game runs on
/// behind it; its close button only hides the panel.
/// </summary>
public sealed class LevelObjective : Behaviour
{
    public Text _objectiveTxt = null!;
    public Text _rewardTxt = null!;
    public Button CloseBtn = null!;

    /// <summary>Writes the objective and the reward; the level number is not shown.</summary>
    public void setObjectivePanel(string objective, string reward, int levelNumber)
    {
        _objectiveTxt.Content = objective;
        _rewardTxt.Content = reward;
    }

    /// <summary>Hides the panel.</summary>
    public void ClosingPanel() => SceneObject.SetActive(false);

    // Rebinding on every showing keeps exactly one close handler, whatever the scene bound before.
    protected override void OnEnable()
    {
        CloseBtn.OnClick.RemoveAllListeners();
        CloseBtn.OnClick.AddListener(ClosingPanel);
    }
}

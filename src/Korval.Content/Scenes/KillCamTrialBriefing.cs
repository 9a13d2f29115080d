using Korval.Engine.Core;
using Korval.Game.Campaign;

namespace Korval.Content.Scenes;

/// <summary>
/// Closes the level's objective panel as soon as it shows, as a player pressing START would, so
/// the trial's shot is watched without the briefing in front of it; then it rests.
/// </summary>
internal sealed class KillCamTrialBriefing : Behaviour
{
    protected override void Update()
    {
        var panel = SceneObject.FindFirst<GameplayController>()?._levelObjectivePanel;
        if (panel is null || !panel.ActiveSelf) return;
        panel.GetComponent<LevelObjective>()!.ClosingPanel();
        Enabled = false;
    }
}

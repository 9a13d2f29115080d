using Korval.Content.Tests.Levels;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Tests.Scenes;

public sealed class ObjectiveWaitTests
{
    // The level runs behind the objective card; a player who reads it for half a minute
    // before pressing START is still at full health when he does.
    [Theory]
    [MemberData(nameof(CampaignLevels.All), MemberType = typeof(CampaignLevels))]
    public void Waiting_thirty_seconds_on_the_objective_card_costs_no_health(int level)
    {
        using var host = new HeadlessHost(GameScenes.Build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, level + 1);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.LoadScene(Korval.Content.Scenes.KorvalGameScene.Name);
        host.Step();

        host.Advance(30.0);

        var body = SceneObject.FindFirst<PlayerBody>()!;
        var alerted = SceneObject.FindAll<TerroristAI>().Count(ai => ai.isAlerted);
        Assert.True(SceneObject.FindFirst<GameplayController>()!._levelObjectivePanel!.ActiveSelf);
        Assert.True(body.HitPoints == body.MaxHitPoints, $"level {level}: {body.HitPoints} hit points left, {alerted} soldiers alerted");
    }
}

/*
 * Plays the trial kill-cam scene through once, from the start of filming through the soldier's
 * death to the end of filming, and checks the state at each stage. Each wait has its own time
 * limit, so a stage that does not come fails the test there.
 */
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Campaign;
using Korval.Game.Cinematics;
using Korval.Game.Enemies;

namespace Korval.Content.Tests.Scenes;

public sealed class KillCamTrialSceneTests
{
    [Fact]
    public void The_trial_shot_is_filmed_from_the_bullet_then_kills_and_wins_the_level_once()
    {
        using var host = GameScenes.Enter(KillCamTrialScene.Name);
        var cam = SceneObject.FindFirst<KillCam>()!;
        var soldier = SceneObject.FindFirst<TerroristAI>()!;
        Assert.True(host.RunUntil(() => cam.Filming, 1));
        // One second into filming the soldier must still be alive, which shows that the camera
        // takes over before the kill.
        host.Advance(1.0);

        Assert.Same(cam.Effect!.animatedCamera!.GetComponent<Camera>(), Camera.Current);
        Assert.False(SceneObject.FindFirst<GameplayController>()!._levelObjectivePanel!.ActiveSelf);
        Assert.False(soldier.isDead);
        Assert.True(host.RunUntil(() => soldier.isDead, 10));
        Assert.True(host.RunUntil(() => !cam.Filming, 5));

        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(SceneObject.FindFirst<GameplayController>()!.OutcomeRun);
        Assert.Equal(1, host.Device.Vibrations);
    }
}

using Korval.Game;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Rendering;
using Korval.Engine.Scenes;
using Korval.Game.Cinematics;

namespace Korval.Content.Tests.Scenes;

public sealed class CutSceneSceneTests
{
    private static readonly CampaignData _campaign = CampaignLoader.Load(GameBuild.LevelCount);

    [Fact]
    public void Every_level_has_a_drop_point_high_enough_to_fall_until_the_parachute_opens_by_itself()
    {
        using var host = Host(level: 0);
        var intro = SceneObject.FindFirst<CutSceneController>()!;

        Assert.Equal(GameBuild.LevelCount, intro.playerPositions.Length);
        // Free fall at drag 1 settles near 9.8 m/s: about 200 m in the 21.4 s before the parachute opens.
        Assert.All(intro.playerPositions, p => Assert.True(p.Transform.Position.Y - GroundBelow(p) > 240f, p.Name));
    }

    [Fact]
    public void The_runner_boards_and_the_helicopter_takes_off_before_the_flight_ends()
    {
        using var host = Host(level: 2);
        var helicopter = SceneObject.FindFirst<CutSceneController>()!.helicopter!;
        var start = helicopter.Transform.Position;

        Assert.True(host.RunUntil(() => helicopter.GetComponent<Animator>()!.GetBool("flyNow"), maxSeconds: 20));
        host.Advance(5);

        Assert.True(helicopter.Transform.Position.Y > start.Y + 8f);
        Assert.True(Camera.Current!.SceneObject.Transform.IsChildOf(helicopter.Transform));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void A_full_intro_without_touching_the_parachute_lands_on_the_terrain(int level, bool loadsNextScene)
    {
        using var host = Host(level);
        var intro = SceneObject.FindFirst<CutSceneController>()!;
        Assert.True(host.RunUntil(() => intro.jumpButton!.ActiveSelf, maxSeconds: 27));
        host.Step();
        intro.jumpNow();

        var landed = host.RunUntil(() => SceneLoader.ActiveName != CutSceneScene.Name || LandingPanel().ActiveSelf, maxSeconds: 120);

        Assert.True(landed);
        Assert.Equal(loadsNextScene ? CutSceneController.NextScene : CutSceneScene.Name, SceneLoader.ActiveName);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    private static HeadlessHost Host(int level)
    {
        var build = new BuildList()
            .Add(CutSceneScene.Name, () => CutSceneScene.Build(_campaign.Missions[0].Levels))
            .Add(CutSceneController.NextScene, () => { });
        var host = new HeadlessHost(build);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.LoadScene(CutSceneScene.Name);
        host.Step();
        return host;
    }

    private static SceneObject LandingPanel() =>
        SceneObject.Find(RemoveableScript.CanvasName)!.Transform.GetChild(RemoveableScript.LandingPanelIndex).SceneObject;

    private static float GroundBelow(SceneObject point)
    {
        var p = point.Transform.Position;
        return Korval.Engine.Physics.Physics.Raycast(p, -System.Numerics.Vector3.UnitY, out var hit, 1000f) ? hit.Point.Y : float.NegativeInfinity;
    }
}

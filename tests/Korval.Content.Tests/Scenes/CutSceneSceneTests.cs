using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Rendering;
using Korval.Engine.Scenes;
using Korval.Game;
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
        // Position is a struct, so this keeps the height before take-off for the comparison after
        // the flight.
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
        // The test jumps one frame after the button shows and never opens the parachute itself, so
        // the landing has to come from the automatic opening.
        intro.jumpNow();

        // The scene name is tested first, so once the next scene is active the panel on the cut
        // scene's canvas is no longer looked up.
        var landed = host.RunUntil(() => SceneLoader.ActiveName != CutSceneScene.Name || LandingPanel().ActiveSelf, maxSeconds: 120);

        Assert.True(landed);
        Assert.Equal(loadsNextScene ? CutSceneController.NextScene : CutSceneScene.Name, SceneLoader.ActiveName);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    // A saved level that names no drop point (a damaged save) flies to level 0's, as the
    // gameplay scene then plays level 0, instead of stopping the intro before the jump.
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    public void A_saved_level_beyond_the_drop_points_still_reaches_the_jump(int level)
    {
        using var host = Host(level);
        var intro = SceneObject.FindFirst<CutSceneController>()!;

        Assert.True(host.RunUntil(() => intro.jumpButton!.ActiveSelf, maxSeconds: 27));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(host.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"SelectedLevel\" holds {level}"));
    }

    // Desert, green and snow by day, and a town by night: the valley the jumper lands in wears
    // the colours of the level's own ground (nearer them than any other level's ground), under
    // the level's own sky.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(10)]
    public void The_landing_ground_and_sky_are_those_of_the_level_dropped_into(int level)
    {
        var layout = Korval.Content.Tests.Levels.CampaignLevels.Layouts[level];
        using var host = Host(level);

        var valley = Mean(SceneObject.Find("Terrain")!.GetComponent<MeshRenderer>()!.Mesh!);
        var sky = SceneObject.FindFirst<Atmosphere>()!;

        var nearest = _groundColours.Value.MinBy(g => System.Numerics.Vector3.Distance(g.Value, valley)).Key;
        Assert.Equal(level, nearest);
        Assert.Equal((layout.Atmosphere.SkyTop, layout.Atmosphere.SunColor), (sky.SkyTop, sky.SunColor));
    }

    // The mean colour of the ground of a desert, a green, a snow and a town level, as the gameplay scene builds it.
    private static readonly Lazy<Dictionary<int, System.Numerics.Vector3>> _groundColours = new(() => new[] { 0, 4, 8, 10 }.ToDictionary(level => level, level =>
    {
        using var scene = Korval.Content.Tests.Levels.LevelScene.Load(level);
        return Mean(scene.Markers.Root.Transform.Find("Terrain")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!);
    }));

    private static System.Numerics.Vector3 Mean(Mesh mesh) =>
        mesh.Colors.Aggregate(System.Numerics.Vector3.Zero, (sum, c) => sum + new System.Numerics.Vector3(c.R, c.G, c.B)) / mesh.Colors.Length;

    private static HeadlessHost Host(int level)
    {
        var build = new BuildList()
            .Add(CutSceneScene.Name, () => CutSceneScene.Build(_campaign))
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

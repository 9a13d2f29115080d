/*
 * Checks the things set out in a level, its gun and supply pickups, the buggy and the figures to
 * run over, against the markers in CampaignLevels.Layouts. Most tests call Enter, which opens a
 * level in a new host, keeps that host in _host and returns the level's root to search in.
 * DriveOnto then moves the buggy, and advancing the host lets the game respond. xUnit makes a new
 * instance for each test case and disposes it afterwards, so no host is shared between cases.
 */
using System.Numerics;
using Korval.Content.Levels;
using Korval.Content.Tests.Levels;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.TouchControls;
using Korval.Kits.Vehicles;

namespace Korval.Content.Tests.Scenes;

public sealed class LevelPiecesTests : IDisposable
{
    /// <summary>
    /// Must name a level with a buggy and at least three figures to run over, since a test drives
    /// onto the first three.
    /// </summary>
    private const int DrivingLevel = 6;
    private const int WalkingLevel = 1;

    // The weapon list's fixed slots, as the store grants them.
    private static readonly Dictionary<string, int> _slots = new() { ["pistol"] = 0, ["shotgun"] = 3, ["smg"] = 4, ["rifle_b"] = 5, ["rifle_a"] = 6, ["sniper"] = 7 };

    /// <summary>
    /// Set by Enter, or directly by a test that needs other preferences. Dispose relies on it, so
    /// every test has to create a host.
    /// </summary>
    private HeadlessHost _host = null!;

    [Theory]
    [InlineData(0, "MP5", false)]
    [InlineData(1, "Shotgun", true)]
    public void Every_gun_marker_of_a_level_holds_a_pickup_with_its_name_and_the_first_level_holds_it_on_a_rack(int level, string name, bool removeOnUse)
    {
        var root = Enter(level);
        var pickups = root.Transform.Find("Pickups")!;
        // The index is taken before filtering because the scene objects are numbered over all
        // markers. A gun at index 2 is Pickup_3 even if the two before it are supplies.
        var guns = CampaignLevels.Layouts[level].Pickups.Select((p, k) => (p, k)).Where(x => x.p.Kind == PickupKind.Weapon).ToList();

        // Without this check a level with no gun markers would pass, as the loop would have
        // nothing to test.
        Assert.NotEmpty(guns);
        foreach (var (_, k) in guns)
        {
            var pickup = pickups.Find($"Pickup_{k + 1}")!.SceneObject.GetComponentInChildren<WeaponPickup>(includeInactive: true)!;
            Assert.Equal((name, removeOnUse), (pickup.NameOfItem, pickup.removeOnUse));
        }
        // Counting over the whole level catches gun pickups that belong to no marker.
        Assert.Equal(guns.Count, root.GetComponentsInChildren<WeaponPickup>(includeInactive: true).Count);
    }

    // The crosshair finds only solid boxes tagged "Usable"; the item names what is taken.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(14)]
    public void Every_supply_marker_of_a_level_holds_a_first_aid_kit_or_a_case_for_the_gun_it_names(int level)
    {
        var root = Enter(level);
        var pickups = root.Transform.Find("Pickups")!;
        var supplies = CampaignLevels.Layouts[level].Pickups.Select((p, k) => (p, k)).Where(x => x.p.Kind != PickupKind.Weapon).ToList();

        // Both kinds must occur, so that each branch of the loop below is really run.
        Assert.Contains(supplies, s => s.p.Kind == PickupKind.Health);
        Assert.Contains(supplies, s => s.p.Kind == PickupKind.Ammo);
        foreach (var (placement, k) in supplies)
        {
            var supply = pickups.Find($"Pickup_{k + 1}")!.SceneObject.GetComponentInChildren<Korval.Kits.FirstPerson.SupplyPickup>()!;
            var box = supply.SceneObject.GetComponent<BoxCollider>()!;
            Assert.Equal(("Usable", false), (supply.SceneObject.Tag, box.IsTrigger));
            // The marker's item name is turned into a weapon slot through _slots, so "smg" must
            // give a case for slot 4. A name missing from the table throws and fails the test.
            if (placement.Kind == PickupKind.Health) Assert.IsType<Korval.Kits.FirstPerson.HealthPickup>(supply);
            else Assert.Equal(_slots[placement.Item], Assert.IsType<Korval.Kits.FirstPerson.AmmoPickup>(supply).WeaponNumber);
        }
    }

    [Fact]
    public void The_driving_level_has_its_buggy_and_a_figure_per_marker_and_two_run_overs_complete_it_once()
    {
        var root = Enter(DrivingLevel);
        var controller = SceneObject.FindFirst<GameplayController>()!;
        var buggy = root.GetComponentInChildren<CarDrive>()!;
        // Filtered by tag, so that other boxes under the same parent are not taken for figures.
        var figures = root.Transform.Find("RunOverTargets")!.SceneObject.GetComponentsInChildren<BoxCollider>()
            .Where(box => box.SceneObject.CompareTag(PlayerCollisionDetection.RunOverTag)).ToList();
        // Read before any driving, so that the reward can be measured as a difference.
        var cash = _host.Prefs.GetInt(SavedKeys.TotalCash);

        Assert.Equal(BuggyRig.Tag, buggy.SceneObject.Tag);
        // The exit point is expected as the buggy's first child, so the order of its children
        // matters.
        Assert.EndsWith("exit", buggy.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(CampaignLevels.Layouts[DrivingLevel].RunOverTargets.Count, figures.Count);
        DriveOnto(buggy, figures[0]);
        Assert.False(controller._levelComplete!.ActiveSelf);
        DriveOnto(buggy, figures[1]);
        Assert.True(controller._levelComplete.ActiveSelf);
        // The level is already won at this point, so a third figure must not pay the reward again.
        DriveOnto(buggy, figures[2]);
        // Waits until the figures run over have been removed, so that a payment made late would
        // show in the sum as well.
        _host.Advance(PlayerCollisionDetection.RemoveSeconds + 1);

        var reward = GameData.Instance!.getSelectedLevel(0, DrivingLevel).reward;
        Assert.Equal(cash + reward, _host.Prefs.GetInt(SavedKeys.TotalCash));
    }

    // The offer comes a few steps away, measured from the buggy's flank, and goes farther off.
    [Theory]
    [InlineData(4f, true)]
    [InlineData(9f, false)]
    public void Drive_is_offered_from_four_metres_beside_the_buggy(float fromFlank, bool offered)
    {
        var root = Enter(DrivingLevel);
        var buggy = root.GetComponentInChildren<CarDrive>()!;
        var player = SceneObject.Find("FPS Player")!;
        // Half the box's width is the distance from the buggy's centre to its side. With a box 2 m
        // wide, 4 m from the flank would be 5 m from the centre.
        var flank = buggy.SceneObject.GetComponent<BoxCollider>()!.Size.X * 0.5f;
        _host.Advance(1.0);

        player.Transform.Position = buggy.Transform.Position + (flank + fromFlank) * buggy.Transform.Right;
        _host.Advance(0.2);

        Assert.Equal(offered, SceneObject.FindFirst<PlayerControlsController>()!.EnableRova!.ActiveSelf);
    }

    [Fact]
    public void Every_figure_to_run_over_is_marked_on_screen_until_it_is_run_over()
    {
        var root = Enter(DrivingLevel);
        var buggy = root.GetComponentInChildren<CarDrive>()!;
        var figures = root.Transform.Find("RunOverTargets")!.SceneObject.GetComponentsInChildren<RunOverTarget>();
        var markers = SceneObject.FindFirst<Korval.Kits.Indicators.OffscreenIndicator>()!;
        // One more frame runs so the markers can pick up the figures before they are asked for.
        _host.Step();

        Assert.Equal(CampaignLevels.Layouts[DrivingLevel].RunOverTargets.Count, figures.Count);
        Assert.All(figures, f => Assert.True(markers.HasIndicator(f.Transform), $"{f.SceneObject.Name} is not marked"));
        // Running over the first figure must take away its marker alone; the second one's has to
        // stay.
        DriveOnto(buggy, figures[0].SceneObject.GetComponent<BoxCollider>()!);
        Assert.False(markers.HasIndicator(figures[0].Transform));
        Assert.True(markers.HasIndicator(figures[1].Transform));
    }

    [Fact]
    public void A_level_without_a_buggy_has_no_run_over_trigger_and_does_not_complete_by_itself()
    {
        Enter(WalkingLevel);

        // Two seconds give a wrongly started completion time to appear.
        _host.Advance(2);

        Assert.Empty(SceneObject.FindAll<PlayerCollisionDetection>());
        Assert.False(SceneObject.FindFirst<GameplayController>()!._levelComplete!.ActiveSelf);
    }

    [Fact]
    public void A_launched_driving_level_starts_with_the_drive_button_wired_to_the_buggy()
    {
        // The saved level is 0 while the launch asks for the driving level, so the buggy can only
        // be there if the launch wins over the save. Enter would store the same level in the save
        // and hide that difference.
        _host = new HeadlessHost(GameScenes.Build);
        _host.Prefs.SetInt(SavedKeys.SelectedLevel, 0);
        LevelLaunch.Level = DrivingLevel;
        _host.LoadScene(Korval.Content.Scenes.KorvalGameScene.Name);
        _host.Step();
        var drive = SceneObject.Find("Canvas")!.GetComponentsInChildren<ControlButton>(includeInactive: true).Single(b => b.SceneObject.Name == "Vehicle");
        var controls = SceneObject.FindFirst<PlayerControlsController>()!;

        drive.OnStateChanged.Invoke(true);

        // Driving swaps one set of controls for the other: the vehicle canvas comes on and the
        // player on foot is switched off.
        Assert.True(controls.RovaCanvas1!.ActiveSelf);
        Assert.False(controls.player!.SceneObject.ActiveSelf);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the level's root after one frame, when its contents have been built. One more level
    /// than the index is unlocked, because levels count from 0.
    /// </summary>
    private SceneObject Enter(int level)
    {
        _host = new HeadlessHost(GameScenes.Build);
        _host.Prefs.SetInt(SavedKeys.TotalLevels, level + 1);
        _host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        _host.LoadScene(Korval.Content.Scenes.KorvalGameScene.Name);
        _host.Step();
        return SceneObject.FindFirst<GameplayController>()!.AllLevels[level].LevelObj!;
    }

    // Puts the buggy down on the figure and lets the physics step feel it.
    private void DriveOnto(CarDrive buggy, BoxCollider figure)
    {
        // The buggy is set half a metre above the figure's position, not driven there, so the
        // result does not depend on steering or terrain.
        buggy.Transform.Position = figure.Transform.Position + new Vector3(0f, 0.5f, 0f);
        _host.Step(3);
    }
}

/*
 * Runs the real gameplay scene in a headless host and checks what a player would meet there: the
 * level that is built, pausing, guns, weather and the end panels. Most tests call Enter, which
 * stores the chosen level in the preferences, loads the scene and runs one frame. They then find
 * the live objects through static lookups such as SceneObject.FindFirst and drive time with Step
 * or Advance. The lookups take no host, so each test disposes its own when it ends, and an object
 * found before a scene load has to be looked up again after it.
 */
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Content.Scenes;
using Korval.Content.Scenes.Gameplay;
using Korval.Content.Sound;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game;
using Korval.Game.Ambience;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;
using Korval.Kits.TouchControls;

namespace Korval.Content.Tests.Scenes;

public sealed class KorvalGameSceneTests
{
    [Fact]
    public void Entered_directly_the_scene_plays_the_stored_level_alone_with_its_soldiers_and_the_player_on_its_start()
    {
        // Levels count from 0 while the unlocked figure is a count, so playing level 2 needs 3
        // unlocked.
        using var host = Enter(level: 2, unlocked: 3);
        var controller = SceneObject.FindFirst<GameplayController>()!;
        var level = controller.AllLevels[2];

        Assert.Equal(GameBuild.LevelCount, controller.AllLevels.Length);
        // The filter collects the index of every active root, so comparing with [2] fails both
        // when level 2 is off and when another level is on beside it.
        Assert.Equal([2], Enumerable.Range(0, controller.AllLevels.Length).Where(i => controller.AllLevels[i].LevelObj!.ActiveSelf));
        Assert.NotEmpty(level.LevelObj!.GetComponentsInChildren<TerroristAI>());
        // Searching the whole scene also catches soldiers hung outside the level's root, which the
        // search from the root cannot see.
        Assert.All(SceneObject.FindAll<TerroristAI>(), ai => Assert.True(ai.Transform.IsChildOf(level.LevelObj.Transform)));
        var start = level.PlayerStartPose!.Position;
        var player = SceneObject.FindFirst<PlayerBody>()!.Transform.Position;
        // Height is left out here; the test of the long first frame compares it, with a tolerance.
        Assert.Equal((start.X, start.Z), (player.X, player.Z));
        Assert.Equal((GameData.Instance!.getSelectedLevel(0, 2).target).ToString(), controller.TargetTxt!.Content);
        Assert.True(controller._levelObjectivePanel!.ActiveSelf);
        Assert.False(host.Logger.Entries.Any(e => e.Level == LogLevel.Error), string.Join("\n", host.Logger.Entries.Where(e => e.Level == LogLevel.Error)));
    }

    // A level's contents are built when its root is first activated; the other roots stay empty.
    [Fact]
    public void Only_the_level_played_is_built_and_the_other_roots_stay_empty()
    {
        using var host = Enter(level: 4, unlocked: 5);
        var controller = SceneObject.FindFirst<GameplayController>()!;

        // Children are counted rather than active flags read, because every root exists from the
        // start and only its contents show whether it was built.
        Assert.Equal([4], Enumerable.Range(0, controller.AllLevels.Length).Where(i => controller.AllLevels[i].LevelObj!.Transform.ChildCount > 0));
        // A level's start pose appears only when the level is built, so code that reads
        // PlayerStartPose has to expect null for a level not being played.
        Assert.All(controller.AllLevels.Where((_, i) => i != 4), level => Assert.Null(level.PlayerStartPose));
        Assert.Null(controller.AllLevels[4].Contents);
    }

    // A replay builds the level's objects anew over what the first load laid out and baked.
    [Fact]
    public void A_level_loaded_again_is_built_anew_over_the_ground_and_surface_made_the_first_time()
    {
        using var host = Enter(level: 1, unlocked: 2);
        // These are taken before the reload so the old objects can be compared by reference with
        // what the second load leaves.
        var (root, ground, surface) = (Level(1), Ground(), Korval.Engine.Navigation.NavSurface.Current);
        var soldiers = SceneObject.FindAll<TerroristAI>().Count;

        SceneLoader.Load(KorvalGameScene.Name);
        // The load is requested from inside a running scene, so two frames pass before anything is
        // read.
        host.Step(2);

        Assert.True(root.IsDestroyed);
        Assert.NotSame(root, Level(1));
        Assert.Same(ground, Ground());
        Assert.Same(surface, Korval.Engine.Navigation.NavSurface.Current);
        // An equal count shows that the first load's soldiers are gone and that the second load
        // made a full set.
        Assert.Equal(soldiers, SceneObject.FindAll<TerroristAI>().Count);
        // Both helpers look the object up again at each call, so the same expression gives the old
        // root before the reload and the new one after it.
        static SceneObject Level(int i) => SceneObject.FindFirst<GameplayController>()!.AllLevels[i].LevelObj!;
        static object? Ground() => SceneObject.FindWithTag("Terrain")!.GetComponent<Korval.Engine.Physics.MeshCollider>()!.Mesh;
    }

    // The screen before a level lays it out and bakes its surface; the load then only builds it.
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public async Task A_level_prepared_ahead_loads_over_the_layout_and_surface_made_for_it(int level)
    {
        // The test has a store and build list of its own. The shared build may already hold this
        // level from another test, and then the layout and surface would not have to come from the
        // calls below.
        var store = new CampaignLevelStore(GameScenes.Campaign);
        var build = new BuildList().Add(KorvalGameScene.Name, () => KorvalGameScene.Build(store, new GameplayArt(new SoundLibrary(), new MenuArt())));
        using var host = new HeadlessHost(build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, GameBuild.LevelCount);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        var layout = store.Layout(level);
        // The bake is not awaited here, so the scene load may meet it still under way, as it can
        // when a player moves on quickly.
        var ahead = store.Prepare(level)!;

        host.LoadScene(KorvalGameScene.Name);
        host.Step();

        // Comparing by reference proves the load reused the layout; one made again with equal
        // contents would fail.
        Assert.Same(layout, store.Layout(level));
        // Read on the game's thread first: taking the surface waits for the bake ahead.
        var current = Korval.Engine.Navigation.NavSurface.Current;
        var surface = await ahead;
        Assert.NotNull(surface);
        Assert.Same(surface, current);
        // The index equal to Count is one past the last level. Prepare answers null for it instead
        // of a task, so a caller on the last level must check before awaiting.
        Assert.Null(store.Prepare(store.Count));
    }

    /// <summary>
    /// The menu's GameData and SoundController outlive the change of scene, while the gameplay
    /// scene brings copies for when it is entered directly. The copies have to give way, or the
    /// player's data would exist twice.
    /// </summary>
    [Fact]
    public void Coming_from_the_menu_keeps_its_database_and_sound_controller_and_the_later_copies_remove_themselves()
    {
        using var host = GameScenes.Enter("MainMenu");
        var data = GameData.Instance;
        var sounds = SoundController.instance_;

        SceneLoader.Load(KorvalGameScene.Name);
        host.Step(2);

        // Assert.Single fails if a second copy is left and returns the survivor, which must be the
        // very object the menu made.
        Assert.Same(data, Assert.Single(SceneObject.FindAll<GameData>()));
        Assert.Same(sounds, Assert.Single(SceneObject.FindAll<SoundController>()));
        // The surviving controller began in the menu, so it also has to change its looping source
        // over to the in-game music.
        Assert.Same(sounds!.ingameMusic, sounds.audioLoop!.Clip);
    }

    // Each on-screen control reaches the input hub's operation it stands for.
    [Theory]
    [InlineData(ControlRole.Fire, "canFire")]
    [InlineData(ControlRole.Zoom, "zoomHold")]
    [InlineData(ControlRole.Grenade, "grenadeHold")]
    [InlineData(ControlRole.NextWeapon, "selectNextPress")]
    [InlineData(ControlRole.PickUp, "useHold")]
    public void The_controls_are_wired_to_the_input_hub(ControlRole role, string flag)
    {
        using var host = Enter(level: 0, unlocked: 1);
        var input = SceneObject.FindFirst<InputControl>()!;
        // The cast is a check as well: a role laid out as a stick instead of a button fails here.
        var button = (ControlButton)Control(role);

        // The event is raised directly, so the wiring is tested even for buttons that are hidden
        // at the start of a level, such as the grenade button.
        button.OnStateChanged.Invoke(true);

        // GetField without binding flags finds public fields only. Renaming one of these flags or
        // making it private still compiles and fails here at run time.
        Assert.True((bool)typeof(InputControl).GetField(flag)!.GetValue(input)!);
        // Zoom stays on until it is tapped again; the other four roles act only while held.
        Assert.Equal(role is ControlRole.Zoom ? ButtonStyle.Toggle : ButtonStyle.Hold, button.Style);
    }

    [Fact]
    public void The_pause_key_opens_the_pause_panel_and_closes_it_again_but_not_once_the_level_has_ended()
    {
        using var host = Enter(level: 0, unlocked: 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;

        Tap(host, Key.Escape);
        // Panel state and time scale are copied at once, since the next tap changes the same
        // objects.
        var paused = (controller._levelPaused!.ActiveSelf, Clock.TimeScale);
        Tap(host, Key.Escape);
        var resumed = (controller._levelPaused.ActiveSelf, Clock.TimeScale);
        // The level ends while the game is running, so the last key press would open the panel if
        // the end of the level did not block it.
        controller.LevelFailed();
        Tap(host, Key.Escape);

        Assert.Equal((true, 0f), paused);
        Assert.Equal((false, 1f), resumed);
        Assert.False(controller._levelPaused.ActiveSelf);
    }

    [Fact]
    public void Switching_to_another_window_in_play_pauses_and_switching_again_while_paused_resumes_nothing()
    {
        using var host = Enter(level: 0, unlocked: 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;

        // The sequence is lose focus, regain it, lose it again. If a loss merely toggled the
        // pause, the second one would resume the game behind the other window.
        LoseFocus(host);
        var paused = (controller._levelPaused!.ActiveSelf, Clock.TimeScale, GameManager.instance!.gameState);
        host.Input.Focused = true;
        host.Step();
        LoseFocus(host);

        Assert.Equal((true, 0f, GameState.Paused), paused);
        Assert.Equal((true, 0f), (controller._levelPaused.ActiveSelf, Clock.TimeScale));
    }

    /// <summary>
    /// Sets both the lasting state (Focused) and the event of losing it (FocusLost), then runs
    /// three frames so the game can respond.
    /// </summary>
    private static void LoseFocus(HeadlessHost host)
    {
        host.Input.Focused = false;
        host.Input.FocusLost = true;
        host.Step(3);
    }

    /// <summary>
    /// Only the first level's damage is fixed, at 2. The last level just has to exceed it, so the
    /// figures in between can be retuned freely.
    /// </summary>
    [Fact]
    public void Soldiers_hit_softer_on_the_first_level_than_on_the_last()
    {
        var first = ShotDamageOf(0);
        var last = ShotDamageOf(GameBuild.LevelCount - 1);

        Assert.Equal(2f, first);
        Assert.True(last > first, $"the last level's soldiers hit for {last}, the first level's for {first}");
    }

    // Every soldier of a level hits for the same, the level's own figure.
    private static float ShotDamageOf(int level)
    {
        using var host = Enter(level, unlocked: level + 1);
        // Distinct folds equal figures into one, so Assert.Single fails if two soldiers differ and
        // also if the level has no soldiers.
        return Assert.Single(SceneObject.FindAll<TerroristAI>().Select(soldier => soldier.PlayerDamageApply).Distinct());
    }

    [Fact]
    public void The_reload_key_tops_up_a_part_used_magazine()
    {
        using var host = Enter(level: 0, unlocked: 1);
        // Time passes first so that the opening weapon is drawn before it is read.
        host.Advance(4.0);
        var gun = (Gun)SceneObject.FindFirst<Arsenal>()!.DrawnWeapon!;
        gun.BulletsLeft -= 3;

        host.Press(Key.R);
        // The extra 0.2 seconds cover the frames around the reload, so the check does not hang on
        // the exact frame it finishes in.
        host.Advance(gun.ReloadTime + 0.2);

        Assert.Equal(gun.BulletsPerMag, gun.BulletsLeft);
    }

    /// <summary>
    /// Two things stop play here, the pause and the ad over it, and closing the ad must not lift
    /// the pause beneath.
    /// </summary>
    [Fact]
    public void Closing_the_pause_screens_ad_leaves_the_game_paused()
    {
        using var host = Enter(level: 0, unlocked: 1);
        host.Advance(5.0);

        Tap(host, Key.Escape);
        var ad = SceneObject.FindFirst<Korval.Kits.AdNetworks.FullScreenAdOverlay>();
        Assert.NotNull(ad);
        // The ad refuses to close until it has been up for a while. Its wait has to run on
        // although the game clock stands still, or these six seconds would not count.
        host.Advance(6.0);
        ad.Close();
        // Close may be refused, so its effect is confirmed; otherwise the rest would pass with the
        // ad still open.
        Assert.True(ad.IsClosed, "the ad could not be closed yet");
        host.Step();
        var closed = Clock.Time;
        host.Advance(3.0);

        // Three seconds of host time must add nothing to the game clock. Had closing the ad
        // resumed play, Clock.Time would have moved on.
        Assert.Equal(closed, Clock.Time);
        Assert.True(SceneObject.FindFirst<GameplayController>()!._levelPaused!.ActiveSelf);
    }

    [Fact]
    public void Paused_on_a_rain_level_the_weather_row_switches_that_levels_own_effects_and_hides_again_on_resume()
    {
        const int rainLevel = 3;
        using var host = Enter(level: rainLevel, unlocked: rainLevel + 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;
        // The effects are looked up under the played level's root, so the row has to switch this
        // level's weather and not some other object's.
        var weather = controller.AllLevels[rainLevel].LevelObj!.GetComponentInChildren<LevelWeather>()!;
        Assert.True(weather.Rain!.ActiveSelf);

        Tap(host, Key.Escape);
        var card = controller._levelPaused!.Transform.Find("Frame/Card")!.SceneObject.GetComponent<Image>()!.ScreenRect;
        // GuiButton finds a button that is on screen now and throws if there is none, which is how
        // the last line proves the row hidden.
        var row = Taps.GuiButton("Snow");
        host.TapGui("Snow");

        // Testing the top-left and bottom-right corners is enough to place the whole rectangle
        // inside the card.
        Assert.True(card.Contains(new System.Numerics.Vector2(row.X, row.Y)) && card.Contains(new System.Numerics.Vector2(row.Right, row.Bottom)), $"the row at {row} lies outside the pause card {card}");
        // Choosing snow must also turn the rain off: the effects exclude each other, so exactly
        // one of the three is active.
        Assert.Equal((false, true, false), (weather.Rain.ActiveSelf, weather.Snow!.ActiveSelf, weather.SandStorm!.ActiveSelf));
        Tap(host, Key.Escape);
        Assert.Throws<InvalidOperationException>(() => Taps.GuiButton("Snow"));
    }

    [Fact]
    public void The_objective_level_end_and_pause_panels_draw_above_the_target_markers()
    {
        using var host = Enter(level: 0, unlocked: 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;
        var markers = SceneObject.FindFirst<OffscreenIndicator>()!.SceneObject.GetComponentInChildren<Canvas>()!;

        // Each panel may sit on a different canvas, so the sort order comes from its nearest
        // parent canvas. The panel's name is the failure message, since the loop would not
        // otherwise tell which one failed.
        foreach (var panel in new[] { controller._levelObjectivePanel!, controller._levelComplete!, controller._levelCompleteCutScene!, controller._levelFailed!, controller._levelPaused! })
            Assert.True(panel.GetComponentInParent<Canvas>()!.SortOrder > markers.SortOrder, panel.Name);
    }

    [Fact]
    public void A_sniper_level_takes_the_stick_out_of_use_and_draws_the_sniper_rifle()
    {
        // The index is searched for so the test follows changes to the campaign. With no sniper
        // level FindIndex gives -1, which the game plays as level 0, and the checks below then
        // fail.
        var sniperLevel = Array.FindIndex(CampaignLoader.Load(GameBuild.LevelCount).Missions[0].Levels, l => l.isSniperLevel);
        using var host = Enter(level: sniperLevel, unlocked: sniperLevel + 1);

        host.Advance(1.5);

        // The pattern demands a Joystick that is both deactivated and disabled; either alone is
        // not enough.
        Assert.True(Control(ControlRole.Move) is Joystick { IsActivated: false, Enabled: false });
        Assert.Equal(7, SceneObject.FindFirst<Arsenal>()!.CurrentIndex);
        // Scoped, every shot stays on a soldier's chest (half a metre across) at 150 m.
        var rifle = (Gun)SceneObject.FindFirst<Arsenal>()!.DrawnWeapon!;
        // AimSpread is in degrees. Its tangent times the distance gives the sideways miss, so 0.25
        // m at 150 m allows a spread of about 0.095 degrees.
        Assert.InRange(MathF.Tan(rifle.AimSpread * MathF.PI / 180f) * 150f, 0f, 0.25f);
    }

    // Slots: 0 pistol, 5 and 6 the rifles, 7 the sniper rifle.
    [Theory]
    [InlineData(0, 1.25f, 1.35f, false)]
    [InlineData(5, 1.6f, 2f, false)]
    [InlineData(6, 1.6f, 2f, false)]
    [InlineData(7, 4f, 8f, true)]
    public void Each_gun_zooms_by_its_own_factor_and_only_the_sniper_rifle_through_its_scope(int slot, float least, float most, bool scoped)
    {
        using var host = Enter(level: 0, unlocked: 1);
        var arsenal = SceneObject.FindFirst<Arsenal>()!;
        // The gun is handed over owned and fully loaded, so any slot can be drawn whatever the
        // saved game holds.
        var gun = (Gun)arsenal.Weapons[slot];
        (gun.Owned, gun.BulletsLeft) = (true, gun.BulletsPerMag);
        // SelectWeapon is a routine spread over frames, so it has to be started on the arsenal and
        // waited for. Both conditions matter: the index must be right and the switch finished
        // before zooming.
        arsenal.StartRoutine(arsenal.SelectWeapon(slot));
        Assert.True(host.RunUntil(() => arsenal.CurrentIndex == slot && !arsenal.IsSwitching, 5));
        var hub = SceneObject.FindFirst<InputControl>()!;
        var crosshair = SceneObject.Find("Crosshair")!;

        // Zoom_UI(true) stands for a tap and flips the zoom, so the same call further down zooms
        // out again. Each is given half a second to settle.
        hub.Zoom_UI(true);
        host.Advance(0.5);
        // All readings are taken while zoomed in and compared only after zooming out, so one run
        // covers both states.
        var (zoom, scope, cross, model) = (arsenal.Head!.Magnification, SceneObject.FindFirst<ScopeView>()!.Showing, crosshair.ActiveSelf, gun.ViewModel!.SceneObject.ActiveSelf);
        // ViewRadius is null unless the target markers are confined to the scope's lens.
        var markedThroughLens = OffscreenIndicator.Instance!.ViewRadius is not null;
        hub.Zoom_UI(true);
        host.Advance(0.5);

        Assert.InRange(zoom, least, most);
        Assert.Equal((scoped, scoped), (scope, markedThroughLens));
        // Looking through the scope hides the crosshair and the gun model; a gun that zooms
        // without one keeps both.
        Assert.Equal((!scoped, !scoped), (cross, model));
        Assert.Null(OffscreenIndicator.Instance.ViewRadius);
        Assert.Equal(1f, arsenal.Head.Magnification, 3);
        Assert.True(crosshair.ActiveSelf && gun.ViewModel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sniper_win_closed_by_the_filmed_shot_shows_its_own_panel_whose_next_button_plays_the_next_level()
    {
        var sniperLevel = Array.FindIndex(CampaignLoader.Load(GameBuild.LevelCount).Missions[0].Levels, l => l.isSniperLevel);
        using var host = Enter(level: sniperLevel, unlocked: sniperLevel + 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;

        // This has to come before LevelCompleted, which otherwise shows the ordinary win panel.
        controller.EndAfterScriptedScene();
        controller.LevelCompleted();
        // The panel does not come up at once with the win, so 4.1 seconds pass before it is looked
        // for.
        host.Advance(4.1);
        var panel = controller._levelCompleteCutScene!;
        Assert.True(panel.ActiveSelf);
        Assert.False(controller._levelComplete!.ActiveSelf);
        // The button is found by its path in the panel, so renaming or moving any node on the way
        // breaks this test.
        panel.Transform.Find("Frame/Card/Buttons2/Continue")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        host.Step(2);

        Assert.Equal(KorvalGameScene.Name, SceneLoader.ActiveName);
        // The controller is looked up afresh because the earlier one belongs to the scene just
        // left. Its level being one higher shows that the button moved on and did not replay.
        Assert.Equal(sniperLevel + 1, SceneObject.FindFirst<GameplayController>()!.SelectedLevel);
    }

    /// <summary>
    /// One value lies below the range of levels and one far above it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(999)]
    public void A_saved_level_that_names_no_level_plays_level_0_with_a_warning_and_no_error(int stored)
    {
        using var host = Enter(level: stored, unlocked: 1);
        var controller = SceneObject.FindFirst<GameplayController>()!;

        Assert.True(controller.AllLevels[0].LevelObj!.ActiveSelf);
        Assert.NotEmpty(controller.AllLevels[0].LevelObj!.GetComponentsInChildren<TerroristAI>());
        // The warning has to name the preference and the value it held, for example
        // "SelectedLevel" holds 999, so a damaged save can be recognised from the log.
        Assert.Contains(host.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"SelectedLevel\" holds {stored}"));
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_sniper_level_asking_most_kills_hands_out_three_rounds_for_each()
    {
        var levels = CampaignLoader.Load(GameBuild.LevelCount).Missions[0].Levels;
        var hardest = Enumerable.Range(0, levels.Length).Where(i => levels[i].isSniperLevel).MaxBy(i => levels[i].target);
        // Guards the test itself: with a target of five or fewer, the usual supply could hide a
        // missing rule for harder levels.
        Assert.True(levels[hardest].target > 5, "the campaign's hardest sniper level asks for more kills than the usual five rounds");
        using var host = Enter(level: hardest, unlocked: hardest + 1);

        host.Advance(1.5);

        var rifle = SceneObject.FindFirst<Arsenal>()!.DrawnWeapon!;
        // Loaded and spare rounds are added, since how they are split does not matter. A target of
        // 6, for example, needs 18 in all.
        Assert.Equal(3 * levels[hardest].target, rifle.BulletsLeft + rifle.Ammo);
    }

    // The window's first frame uploads the whole level and lasts seconds; the player placed on
    // his start must still be standing there afterwards (he once fell through the ground here).
    [Fact]
    public void A_long_first_frame_leaves_the_player_standing_on_his_start()
    {
        // The host is made here and not by Enter, because the frame length must be set before the
        // scene loads and its first frame runs.
        using var host = new HeadlessHost(GameScenes.Build) { FrameLength = 3.8 };
        host.Prefs.SetInt(SavedKeys.TotalLevels, GameBuild.LevelCount);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, GameBuild.LevelCount - 1);
        host.LoadScene(KorvalGameScene.Name);
        host.Step();
        // From here on frames have a normal length. One second of them, about 60, gives a fall
        // time to show.
        host.FrameLength = 1.0 / 60.0;
        host.Advance(1.0);

        var start = SceneObject.FindFirst<GameplayController>()!.AllLevels[GameBuild.LevelCount - 1].PlayerStartPose!.Position;
        Assert.Equal(start.Y, SceneObject.FindFirst<PlayerBody>()!.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Opens the gameplay scene on a saved level. The preferences must be written before LoadScene,
    /// since the scene reads them while it is being set up. The caller owns the host and has to
    /// dispose it.
    /// </summary>
    private static HeadlessHost Enter(int level, int unlocked)
    {
        var host = new HeadlessHost(GameScenes.Build);
        host.Prefs.SetInt(SavedKeys.TotalLevels, unlocked);
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.LoadScene(KorvalGameScene.Name);
        host.Step();
        return host;
    }

    // Some controls wait hidden until they are needed (grenades once carried, pick-up on an item).
    private static TouchControl Control(ControlRole role) =>
        SceneObject.Find("Canvas")!.GetComponentsInChildren<TouchControl>(includeInactive: true).Single(c => c.Role == role);

    /// <summary>
    /// Holds the key down for one frame and releases it for the next, so a second tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.KeysHeld.Add(key);
        host.Input.KeysPressed.Add(key);
        host.Step();
        host.Input.KeysHeld.Remove(key);
        host.Step();
    }
}

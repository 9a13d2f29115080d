using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

/// <summary>
/// A player who sits at the keyboard and the mouse of a running game. Every frame it looks at
/// the window (the buttons shown, where things are) and works its <see cref="VirtualDevices"/>
/// with a human hand: it reacts after <see cref="ReactionSeconds"/>, turns at most 180° a
/// second and aims with an error that settles. It never touches the game's objects: all it
/// does goes through keys, mouse counts, clicks and the pointer capture.
/// </summary>
public sealed partial class Playtester
{
    /// <summary>How long the player takes to react to what he sees, in seconds.</summary>
    public const float ReactionSeconds = 0.6f;

    /// <summary>How long a mouse button is held for a click, in seconds.</summary>
    public const float ClickSeconds = 0.2f;

    /// <summary>How long the player reads the objective card before pressing START, in seconds.</summary>
    public const float ReadingSeconds = 3f;

    // Where a click takes the pointer for play: the view, clear of every control.
    private static readonly Vector2 _viewPoint = new(820f, 300f);

    private readonly Random _random;
    private readonly Click _click = new();
    private float _now;
    private GameplayController? _controller;
    private float _nextAdLook;
    private bool _adShown;
    private Tuning _tuning;
    private float _tuningSince;

    private enum Tuning
    {
        None,
        Pausing,
        Tuned,
    }
    private string _seenCaption = "";
    private float _seenSince;

    public Playtester(VirtualDevices devices, int seed)
    {
        Devices = devices;
        _random = new Random(seed);
        Hand = new Hand(_random);
    }

    /// <summary>The keyboard and mouse being worked.</summary>
    public VirtualDevices Devices { get; }

    /// <summary>The mouse hand.</summary>
    public Hand Hand { get; }

    /// <summary>What the player has done and seen so far.</summary>
    public PlayStats Stats { get; } = new();

    /// <summary>Whether the level's complete screen has come up.</summary>
    public bool Won { get; private set; }

    /// <summary>
    /// One frame: the player looks at the screen after the last frame and sets his keys and
    /// mouse for the next. <paramref name="dt"/> is the real length of the frame.
    /// </summary>
    public void Think(float dt)
    {
        _now += dt;
        if (_click.Busy)
        {
            _click.Work(Devices, dt);
            return;
        }
        if (SceneLoader.ActiveName != GameplayController.GameSceneName)
        {
            LetGo();
            Answer(["JUMP", "OPEN PARACHUTE", "CONTINUE", "Close"], extra: 0f);
            return;
        }
        if (!_controller.IsLive())
        {
            _controller = SceneObject.FindFirst<GameplayController>();
            if (_controller is null) return;
            NewTry();
        }
        var controller = _controller!;
        // An advertisement covers everything until it is closed. It holds the game still; the
        // player glances for its Close button now and then in any case.
        if (Clock.IsHeld || _adShown || _now >= _nextAdLook)
        {
            _nextAdLook = _now + 1f;
            _adShown = ScreenButtons.Find("Close") is not null;
        }
        if (_adShown)
        {
            LetGo();
            Answer(["Close"], extra: 0f);
            return;
        }
        // Either complete screen: the plain one, or the one after the filmed winning shot.
        if (controller._levelComplete is { ActiveSelf: true } || controller._levelCompleteCutScene is { ActiveSelf: true })
        {
            Won = true;
            LetGo();
            return;
        }
        if (controller._levelFailed is { ActiveSelf: true })
        {
            if (!Stats.DeathSeen) Stats.Died();
            LetGo();
            Answer(["Close", "RETRY"], extra: 0f);
            return;
        }
        if (controller._levelPaused is { ActiveSelf: true })
        {
            LetGo();
            Paused();
            return;
        }
        if (controller._levelObjectivePanel is { ActiveSelf: true })
        {
            LetGo();
            Answer(["START"], extra: ReadingSeconds);
            return;
        }
        Stats.Playing(Clock.DeltaTime);
        if (!Devices.Captured)
        {
            LetGo();
            _click.Start(_viewPoint);
            return;
        }
        Play(dt);
    }

    /// <summary>A line on where the player is and what he is doing, for tracing a run.</summary>
    public string Describe()
    {
        var car = _me.IsLive() && _me!.SceneObject.ActiveInHierarchy ? null : SceneObject.FindFirst<Korval.Kits.Vehicles.CarDrive>();
        var me = car is not null ? car.Transform.Position : _me.IsLive() ? _me!.Transform.Position : default;
        var gun = _me.IsLive() && _me!.Arsenal?.DrawnWeapon is Gun g ? $"gun {g.WeaponNumber} {g.BulletsLeft}/{g.Ammo}{(g.Zoomed ? " aimed" : "")}" : "no gun";
        var target = _target is null ? "-" : $"{_target.Distance:0} m{(_target.Visible ? " in sight" : "")}{(_target.Ai.isAlerted ? " alerted" : "")} at {Place(_target.Ai.Transform.Position)}";
        var path = _path.Count == 0 ? "-" : $"{Place(_path[^1])}{(_corner >= _path.Count ? " reached" : "")} for {Place(_pathGoal)}";
        return $"{SceneLoader.ActiveName}: try {Stats.TrySeconds:0.0} s, deaths {Stats.Deaths}, health {(_me.IsLive() ? _me!.HitPoints : 0f):0} " +
            $"at {Place(me)}, soldiers {_living.Count}, target {target}, {gun}, shots {Stats.Shots}, hits {Stats.Hits}, " +
            $"turn per count {Hand.Gain.X:0.000}°, pointer {(Devices.Captured ? "captured" : "free")}" +
            (car is null ? "" : $", driving at {car.ForwardSpeed:0.0} m/s, figures left {_couriers.Count}") +
            $", going for {(_supply.IsLive() ? _supply!.SceneObject.Name : "-")}, path to {path}";
    }

    private static string Place(Vector3 at) => $"({at.X:0}, {at.Y:0}, {at.Z:0})";

    // What the player gave up going for (a soldier, a supply), and until when.
    private readonly Dictionary<object, float> _givenUp = [];

    private void SetAside(object thing, float seconds) => _givenUp[thing] = _now + seconds;

    private bool GivenUp(object thing) => _givenUp.TryGetValue(thing, out var until) && _now < until;

    // The level starts anew (first entry or a replay): its camera and soldiers are new; the hand
    // keeps what it learnt of the mouse.
    private void NewTry()
    {
        Stats.NewTry();
        _tuning = Tuning.None;
        _foes.Clear();
        _living.Clear();
        _quarry = _progressFor = null;
        _givenUp.Clear();
        _me = null;
        _eye = null;
    }

    // Presses the first of the captions shown, once the player has reacted to it (and read the card).
    private void Answer(string[] captions, float extra)
    {
        foreach (var caption in captions)
        {
            if (ScreenButtons.Find(caption) is not { } at) continue;
            if (_seenCaption != caption)
            {
                _seenCaption = caption;
                _seenSince = _now;
            }
            if (_now - _seenSince < ReactionSeconds + extra) return;
            _seenCaption = "";
            _click.Start(at);
            return;
        }
        _seenCaption = "";
    }

    // On the pause card: the sensitivity slider pulled to its low end when that is why the
    // player paused, then RESUME.
    private void Paused()
    {
        if (_tuning == Tuning.Pausing)
        {
            if (ScreenButtons.SliderLowEnd() is not { } low) return;
            if (_now - _tuningSince < ReactionSeconds) return;
            _click.Start(low);
            Hand.Reset();
            _tuning = Tuning.Tuned;
            _tuningSince = _now;
            return;
        }
        if (_now - _tuningSince < ReactionSeconds) return;
        Answer(["RESUME"], extra: 0f);
    }

    private void LetGo()
    {
        Devices.ReleaseAll();
        ForgetFight();
    }

    private sealed class Click
    {
        private float _held = -1f;

        public bool Busy => _held >= 0f;

        public void Start(Vector2 at) => (_held, _at) = (0f, at);

        private Vector2 _at;

        public void Work(VirtualDevices devices, float dt)
        {
            devices.PointerAt = _at;
            if (_held < ClickSeconds)
            {
                devices.SetButton(MouseButton.Left, true);
                _held += dt;
                return;
            }
            devices.SetButton(MouseButton.Left, false);
            _held = -1f;
        }
    }
}

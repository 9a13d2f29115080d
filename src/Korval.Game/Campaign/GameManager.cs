#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Campaign;

/// <summary>
/// The referee of one level: it holds the game state, counts down the kills the level still
/// needs and relays the player's hit points. It shows nothing itself; every visible consequence
/// goes to the gameplay controller. Enemies, the player kit, the input hub and the screens reach
/// it through <see cref="instance"/>.
/// </summary>
public sealed class GameManager : Behaviour, IPlayerHealthReceiver
{
    [ProcessWide] private static GameManager? _registered;

    private int _totalTarget;

    // What a pause interrupted: the state before it, and whether a status check fell inside it.
    private GameState _beforePause = GameState.Gameplay;
    private bool _checkDuringPause;

    /// <summary>Where the level stands; enemies read it every frame.</summary>
    public GameState gameState;

    /// <summary>Receiver of every visible consequence, found when the manager wakes.</summary>
    public GameplayController? gamePlayConrtroller;

    /// <summary>The level being played, once the controller has reported it.</summary>
    public Level? currentLevel;

    /// <summary>The hit points the player kit last reported.</summary>
    public float playerHealth = 100f;

    /// <summary>The manager of the loaded gameplay scene; one left over from an unloaded scene does not count.</summary>
    public static GameManager? instance => _registered.IsLive() ? _registered : null;

    /// <summary>Kills still needed; below zero once more enemies fell than the target asked for.</summary>
    public int TotalTarget => _totalTarget;

    /// <summary>Takes the level, arms its kill countdown and shows the whole target on the counter.</summary>
    public void setCurrentLevel(Level level)
    {
        currentLevel = level;
        Log.Debug($"level set: target {level.target}, reward {level.reward}");
        _totalTarget = level.target;
        gamePlayConrtroller!.updateTargetTxt(KillsStillNeeded, level.target);
    }

    // The counter shows the kills the level still needs: never more than its target, and no
    // fewer than none once more enemies fell than it asked for (a kill in the closing bullet time).
    private int KillsStillNeeded => Math.Clamp(_totalTarget, 0, Math.Max(currentLevel?.target ?? 0, 0));

    /// <summary>
    /// Relays the hit points left after a hit. The player counts as dead exactly when the kit says
    /// so (below 1 hit point), so a hit the kit calls fatal always ends the level: failed while
    /// kills remain, completed once none do.
    /// </summary>
    public void setPlayerHealth(float remainingHealth)
    {
        playerHealth = remainingHealth;
        var controller = gamePlayConrtroller!;
        controller.SetPlayerHealth(remainingHealth);
        if (playerHealth < 1f)
        {
            controller.SetPlayerHealth(0f);
            gameState = _totalTarget <= 0 ? GameState.Completed : GameState.Failed;
        }
        CheckGameStatus();
    }

    /// <inheritdoc />
    public void PlayerHealthChanged(float remainingHitPoints) => setPlayerHealth(remainingHitPoints);

    /// <summary>
    /// One enemy died. The kill that reaches the target opens three real seconds of bullet time;
    /// the level completes when that window closes, not here.
    /// </summary>
    public void updateTerroristKills()
    {
        if (_totalTarget == 1) SceneObject.FindFirst<InputControl>()!.allowSlomoEffetct(true, 3f);
        _totalTarget--;
        if (_totalTarget <= 0 && gameState != GameState.Completed) gameState = GameState.Completed;
        gamePlayConrtroller!.updateTargetTxt(KillsStillNeeded, currentLevel?.target ?? 0);
    }

    /// <summary>
    /// Runs the outcome of a finished level; the state itself is left as it is. A check that comes
    /// while the game is paused (the bullet-time window runs in real time) is kept for the resume.
    /// </summary>
    public void CheckGameStatus()
    {
        switch (gameState)
        {
            case GameState.Failed: gamePlayConrtroller!.LevelFailed(); break;
            case GameState.Completed: gamePlayConrtroller!.LevelCompleted(); break;
            case GameState.Paused: _checkDuringPause = true; break;
        }
    }

    /// <summary>The pause screen opened: the level is paused, and what it was doing is remembered.</summary>
    public void Pause()
    {
        if (gameState != GameState.Paused) _beforePause = gameState;
        gameState = GameState.Paused;
    }

    /// <summary>
    /// Play goes on after a pause. A level the pause caught already won or lost keeps that state,
    /// so the enemies stay down and the closing check still finds it; a check that fell inside the
    /// pause runs now.
    /// </summary>
    public void Resume()
    {
        gameState = _beforePause is GameState.Completed or GameState.Failed ? _beforePause : GameState.Gameplay;
        _beforePause = GameState.Gameplay;
        if (!_checkDuringPause) return;
        _checkDuringPause = false;
        CheckGameStatus();
    }

    protected override void Awake()
    {
        if (instance is null) _registered = this;
        gamePlayConrtroller = SceneObject.FindFirst<GameplayController>();
        gameState = GameState.Gameplay;
    }
}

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

    /// <summary>Takes the level, arms its kill countdown and shows one more than the target on the counter.</summary>
    public void setCurrentLevel(Level level)
    {
        currentLevel = level;
        Log.Debug($"level set: target {level.target}, reward {level.reward}");
        _totalTarget = level.target;
        gamePlayConrtroller!.updateTargetTxt(level.target + 1, level.target);
    }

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
        gamePlayConrtroller!.updateTargetTxt(_totalTarget, currentLevel?.target ?? 0);
    }

    /// <summary>Runs the outcome of a finished level; the state itself is left as it is.</summary>
    public void CheckGameStatus()
    {
        switch (gameState)
        {
            case GameState.Failed: gamePlayConrtroller!.LevelFailed(); break;
            case GameState.Completed: gamePlayConrtroller!.LevelCompleted(); break;
        }
    }

    protected override void Awake()
    {
        if (instance is null) _registered = this;
        gamePlayConrtroller = SceneObject.FindFirst<GameplayController>();
        gameState = GameState.Gameplay;
    }
}

using System.Numerics;
using Korval.Engine.Core;
using Korval.Game.Campaign;

namespace Korval.Game.Enemies;

public sealed partial class TerroristAI
{
    /// <summary>A destination whose remaining path is shorter than this counts as reached, in metres.</summary>
    public const float ArrivalDistance = 7f;

    private const string StateParameter = "State_ID";

    // Past this share of a hit reaction the enemy stands until the reaction is over.
    private const float HoldFrom = 0.9f;

    protected override void Update()
    {
        if (GameManager.instance!.gameState is GameState.Failed or GameState.Completed)
        {
            StandDown();
            return;
        }
        if (isDead) return;
        if (IsHeld())
        {
            if (agent.Speed != 0f) Halt();
            return;
        }
        animator.SetFloat(StateParameter, StateID);
        if (!isAlerted) Patrol();
        else if (!PlayerTarget.IsLive()) Acquire();
        else if (_AlertBehave == AlertBehave.WAYPOINTS) RunWaypoints();
        else Follow(PlayerTarget);
    }

    /// <summary>The level is over: stop where it stands and never fire again.</summary>
    private void StandDown()
    {
        isAlerted = true;
        doShoot(false);
        doIdle();
        agent.Destination = Transform.Position;
        muzzle?.SetActive(false);
    }

    private bool IsHeld() =>
        CanFreez || (animator.CurrentStateName == hit && animator.NormalizedTime > HoldFrom);

    private void Patrol()
    {
        if (_StartBehave == StartBehave.IDLE)
        {
            doIdle();
            return;
        }
        if (agent.RemainingDistance >= ArrivalDistance)
        {
            doWalk();
            return;
        }
        stayTimer += Clock.DeltaTime;
        if (stayTimer < StayTime)
        {
            doIdle();
            return;
        }
        stayTimer = 0f;
        NextWaypoint();
        doIdle();
    }

    private void Acquire()
    {
        if (!FindPlayer()) return;
        HeadNearPlayer();
    }

    private void RunWaypoints()
    {
        if (agent.RemainingDistance >= ArrivalDistance)
        {
            doRun();
            doShoot(false);
            return;
        }
        if (SpellGoesOn()) return;
        NextWaypoint();
    }

    private void Follow(SceneObject target)
    {
        var player = target.Transform.Position;
        if (Vector3.Distance(player, Transform.Position) >= ShootingDistance)
        {
            doRun();
            doShoot(false);
            GoTo(player);
        }
        else if (agent.RemainingDistance >= ArrivalDistance)
        {
            doRun();
            doShoot(false);
            if (agent.Destination != tempPose) HeadNearPlayer();
        }
        else if (!SpellGoesOn()) HeadNearPlayer();
    }

    /// <summary>Shoots on while the spell lasts; false (and the timer reset) once it is over.</summary>
    private bool SpellGoesOn()
    {
        shootTimer += Clock.DeltaTime;
        if (shootTimer < ShootTime)
        {
            doShoot(true);
            return true;
        }
        shootTimer = 0f;
        return false;
    }

    /// <summary>Moves to the next waypoint, in order or at random, and heads there; without waypoints nothing changes.</summary>
    private void NextWaypoint()
    {
        var count = _totalWaypoints.Count;
        if (count == 0) return;
        if (isRandom) indexOfPosition = Rng.Range(0, count);
        else if (++indexOfPosition >= count) indexOfPosition = 0;
        GoTo(_totalWaypoints[indexOfPosition]);
    }
}

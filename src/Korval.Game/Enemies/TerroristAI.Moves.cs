#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Game.Enemies;

public sealed partial class TerroristAI
{
    private const float WalkBlend = 1f, RunBlend = 2f, ShootBlend = 3f;
    private const float MoveAcceleration = 8f, BrakeAcceleration = 100f;

    /// <summary>Stands: the blend drops to idle at once and the agent stops.</summary>
    public void doIdle()
    {
        StateID = Blend(0f);
        if (agent.Speed != 0f) Halt();
    }

    /// <summary>Walks on toward the destination, the body turning to where it goes.</summary>
    public void doWalk() => Move(WalkBlend, walkSpeed);

    /// <summary>Runs on toward the destination, the body turning to where it goes.</summary>
    public void doRun() => Move(RunBlend, runSpeed);

    /// <summary>Starts (true) or ends (false) a shooting spell; in one the enemy stands and faces the player.</summary>
    public void doShoot(bool canShoot)
    {
        CanFire = canShoot;
        if (!canShoot) return;
        StateID = Blend(ShootBlend);
        var toPlayer = PlayerTarget!.Transform.Position - Transform.Position;
        toPlayer.Y = 0f;
        TurnModel(toPlayer);
        if (agent.Speed != 0f) Halt();
    }

    private void Move(float blend, float speed)
    {
        StateID = Blend(blend);
        var moving = agent;
        if (moving.Speed != speed)
        {
            moving.Speed = speed;
            moving.Acceleration = MoveAcceleration;
            moving.Resume();
        }
        TurnModel(moving.DesiredVelocity);
    }

    private void Halt()
    {
        var moving = agent;
        moving.Speed = 0f;
        moving.Acceleration = BrakeAcceleration;
        moving.Stop();
        moving.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Climbs smoothly toward a higher blend and drops at once to a lower one: the lerp is
    /// clamped to [0, <paramref name="target"/>].
    /// </summary>
    private float Blend(float target) =>
        Math.Clamp(float.Lerp(StateID, target, Math.Clamp(Clock.DeltaTime * speedOfchange, 0f, 1f)), 0f, target);

    /// <summary>Turns the body part of the way toward <paramref name="direction"/>; with no direction it keeps its facing.</summary>
    private void TurnModel(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        var body = model!.Transform;
        var t = Math.Clamp(Clock.DeltaTime * speedOfchange * 2f, 0f, 1f);
        body.Rotation = Quaternion.Slerp(body.Rotation, LookRotation.From(direction), t);
    }
}

using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Game.Enemies;
using Korval.Kits.Indicators;

namespace Korval.Game.Tests.Enemies;

/// <summary>What tells the player about a soldier: his alert's mark, his shots' glow, and where his hits come from.</summary>
public sealed class EnemySignalsTests
{
    [Fact]
    public void An_alerted_soldier_s_marker_shows_its_mark_for_a_while_and_a_sleeping_one_s_does_not()
    {
        TerroristAI woken = null!, sleeper = null!;
        using var arena = EnemyArena.Open(new Vector3(0f, 0f, 30f), _ =>
        {
            new SceneObject("Indicator").AddComponent<OffscreenIndicator>();
            woken = EnemyArena.Enemy(Vector3.Zero);
            sleeper = EnemyArena.Enemy(new Vector3(5f, 0f, 0f));
        });
        arena.Host.Step();

        woken.setAlert();
        var marked = OffscreenIndicator.Instance!.IsFlagged(woken.Transform);
        arena.Run(TerroristAI.AlertMarkSeconds + 0.1);

        Assert.True(marked);
        Assert.False(OffscreenIndicator.Instance.IsFlagged(sleeper.Transform));
        Assert.False(OffscreenIndicator.Instance.IsFlagged(woken.Transform));
    }

    // A soldier 70 m off is a couple of dozen pixels tall; his shot still shows as a glow at
    // least the glow's minimum on the screen, and the hit points the player back at him.
    [Fact]
    public void A_shot_from_70_m_glows_big_enough_to_see_and_its_hit_points_back_at_the_shooter()
    {
        TerroristAI shooter = null!;
        Camera eye = null!;
        using var arena = EnemyArena.Open(new Vector3(0f, 0f, -29f), a =>
        {
            shooter = EnemyArena.Enemy(new Vector3(0f, 0f, -35f));
            shooter.canAlertOther = true;
            shooter.muzzleGlow = Glow(shooter);
            eye = new SceneObject("Eye", a.Player.SceneObject) { Transform = { LocalPosition = new Vector3(0f, 1.6f, 0f) } }.AddComponent<Camera>();
        });
        arena.Host.FrameLength = Clock.FixedDeltaTime;
        // He settles into his spell by the player's first spot, then keeps firing where he stands.
        arena.Run(1);
        arena.Player.Transform.Position = new Vector3(0f, 0f, 35f);
        eye.Transform.Rotation = LookRotation.From(shooter.muzzle!.Transform.Position - eye.Transform.Position);
        var health = arena.Player.HitPoints;

        Assert.True(arena.Host.RunUntil(() => arena.Player.HitPoints < health, 2));

        var glow = Assert.Single(shooter.muzzleGlow!.Glow!.Live.ToArray());
        var up = eye.Transform.Up * (glow.Size / 2f);
        Assert.True(eye.WorldToScreen(glow.Position + up, Inputs.ScreenWidth, Inputs.ScreenHeight, out var top));
        Assert.True(eye.WorldToScreen(glow.Position - up, Inputs.ScreenWidth, Inputs.ScreenHeight, out var bottom));
        Assert.True(bottom.Y - top.Y >= shooter.muzzleGlow.MinPixels - 0.01f, $"{bottom.Y - top.Y} px");
        Assert.True(Vector3.Distance(glow.Position, shooter.muzzle.Transform.Position) < 0.3f);
        Assert.Equal(-1f, arena.Player.LastDamageDirection.Z, 2);
    }

    private static MuzzleGlow Glow(TerroristAI ai)
    {
        var obj = new SceneObject("Glow", ai.SceneObject);
        var emitter = obj.AddComponent<ParticleEmitter>();
        (emitter.Emitting, emitter.Lifetime, emitter.BoxSize) = (false, 0.08f, Vector3.Zero);
        var glow = obj.AddComponent<MuzzleGlow>();
        glow.Glow = emitter;
        return glow;
    }
}

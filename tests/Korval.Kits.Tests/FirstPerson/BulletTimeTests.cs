/*
 * Drives the bullet time input frame by frame and watches Clock.TimeScale, the static value that
 * bullet time, a pause and the tests all write. Build supplies a started rig, Scales records the
 * scale after each frame, and IsStrictlyFalling judges the curve.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class BulletTimeTests
{
    [Fact]
    public void Bullet_time_eases_the_time_scale_down_while_pressed_and_back_to_one_after_then_lets_it_be()
    {
        using var host = new HeadlessHost();
        var rig = Build(host);

        rig.Input.bulletTimePress = true;
        var slowing = Scales(host, 30);
        rig.Input.bulletTimePress = false;
        var restoring = Scales(host, 30);
        // A scale set from elsewhere after the restore has ended must survive ten frames, which
        // shows that bullet time no longer writes to it.
        Clock.TimeScale = 0.5f;
        host.Step(10);

        Assert.True(IsStrictlyFalling(slowing[..20]));
        Assert.Equal(0.3f, slowing[^1], 4);
        // Negating the samples turns a strict rise into a strict fall, so the same helper checks
        // both directions.
        Assert.True(IsStrictlyFalling([.. restoring[..20].Select(s => -s)]));
        Assert.Equal(1f, restoring[^1]);
        Assert.False(rig.BulletTime.Restoring);
        Assert.Equal(0.5f, Clock.TimeScale);
    }

    [Fact]
    public void A_pause_keeps_its_zero_time_scale_during_bullet_time_and_the_easing_goes_on_once_the_game_runs()
    {
        using var host = new HeadlessHost();
        var rig = Build(host);
        rig.Input.bulletTimePress = true;
        host.Step(10);

        Clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(0f, Clock.TimeScale);
        // The press is still held, so unpausing at 1 lets the easing carry on down to 0.3.
        Clock.TimeScale = 1f;
        host.Step(30);

        Assert.Equal(0.3f, Clock.TimeScale, 4);
        Clock.TimeScale = 0f;
        rig.Input.bulletTimePress = false;
        host.Step(30);
        Assert.Equal(0f, Clock.TimeScale);
        // Releasing the input during a pause must not start raising the scale from zero; bullet
        // time stays engaged until the game runs.
        Assert.True(rig.BulletTime.Engaged);
    }

    private static FirstPersonRig Build(HeadlessHost host)
    {
        FirstPersonRig rig = host.LoadScene(() => Scene.Rig());
        host.Step();
        return rig;
    }

    private static float[] Scales(HeadlessHost host, int frames)
    {
        var scales = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            scales[i] = Clock.TimeScale;
        }
        return scales;
    }

    private static bool IsStrictlyFalling(float[] values)
    {
        for (var i = 1; i < values.Length; i++)
            if (values[i] >= values[i - 1]) return false;
        return true;
    }
}

/*
 * Checks the Hand that steers the playtester's view: it must learn how far the view turns per
 * mouse count, keep to a turning speed, and settle on a target. Each frame the test gives the hand
 * the current angles and the target, and sends the counts it returns to a FakeView, whose angles
 * feed the next frame. The hand is never told the view's rate, and its Random is seeded so that
 * runs repeat.
 */
using System.Numerics;

namespace Korval.Playtest.Tests;

public sealed class HandTests
{
    private const float Frame = 1f / 60f;

    // A view that turns by a fixed number of degrees per whole count, a frame after the counts are sent, as the game's look does.
    private sealed class FakeView(Vector2 degreesPerCount)
    {
        private Vector2 _pending;
        private Vector2 _leftOver;

        public Vector2 Angles { get; private set; }

        public void Send(Vector2 counts)
        {
            // Applying the previous frame's turn before working out the new one is what makes the
            // view lag by a frame.
            Angles += _pending;
            // Fractions carry over: 1.7 counts send 1 and keep 0.7, and another 1.7 then makes 2.4
            // and sends 2.
            var wanted = counts + _leftOver;
            var whole = new Vector2(MathF.Truncate(wanted.X), MathF.Truncate(wanted.Y));
            _leftOver = wanted - whole;
            _pending = whole * degreesPerCount;
        }
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.02f, -0.02f)]
    [InlineData(1.2f, 0.5f)]
    public void It_learns_the_turn_per_count_and_lands_on_the_target_without_ever_turning_faster_than_180_a_second(float yaw, float pitch)
    {
        var hand = new Hand(new Random(3));
        var view = new FakeView(new Vector2(yaw, pitch));
        var target = new Vector2(150f, 30f);
        var fastest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            var before = view.Angles;
            view.Send(hand.Frame(view.Angles, target, Frame, learn: true));
            fastest = MathF.Max(fastest, (view.Angles - before).Length() / Frame);
        }

        // Counts are whole, so a frame may overshoot the limit by one count per axis: at 0.3
        // degrees each that is about 25 degrees a second.
        var stepAllowance = new Vector2(yaw, pitch).Length() / Frame;
        Assert.InRange(fastest, 1f, Hand.MaxTurnDegreesPerSecond + stepAllowance);
        Assert.True((view.Angles - target).Length() < 0.5f + MathF.Abs(yaw), $"ended {view.Angles - target} off");
        Assert.Equal(yaw, hand.Gain.X, 0.05f * MathF.Abs(yaw));
    }

    [Fact]
    public void A_new_target_is_first_missed_and_then_settled_on_within_half_a_second()
    {
        var hand = new Hand(new Random(5));
        var view = new FakeView(new Vector2(0.01f, 0.01f));
        var target = new Vector2(10f, 0f);
        // Two seconds to learn the view and settle, so that the error read next comes from
        // NewTarget.
        for (var frame = 0; frame < 120; frame++) view.Send(hand.Frame(view.Angles, target, Frame, learn: true));

        hand.NewTarget();
        var fresh = hand.Error.Length();
        for (var frame = 0; frame < 30; frame++) view.Send(hand.Frame(view.Angles, target, Frame, learn: true));

        Assert.True(fresh > 0.5f, $"fresh error {fresh}");
        Assert.True(hand.Error.Length() < 0.3f, $"error after half a second {hand.Error.Length()}");
        Assert.True((view.Angles - target).Length() < 0.5f);
    }
}

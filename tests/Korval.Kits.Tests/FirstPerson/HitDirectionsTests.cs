/*
 * Damages the player from known positions and checks the markers that HitDirections shows around
 * the crosshair. Build puts the markers on a canvas and ties them to the rig's body, and Shooter
 * creates a bare transform to act as the source of a hit. Results are read in two ways: Bearings
 * takes the angles the markers report, and Offsets measures where their images really stand on
 * screen. A step must follow each hit before either is read.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class HitDirectionsTests
{
    // The player faces +Z; a crescent stands on the ring on the shooter's side: ahead is up.
    [Theory]
    [InlineData(10f, 0f, 1f, 0f)]
    [InlineData(-10f, 0f, -1f, 0f)]
    [InlineData(0f, 10f, 0f, -1f)]
    [InlineData(0f, -10f, 0f, 1f)]
    [InlineData(10f, 10f, 0.7071f, -0.7071f)]
    public void A_hit_shows_a_marker_round_the_crosshair_on_the_side_it_came_from(float x, float z, float right, float down)
    {
        using var host = new HeadlessHost();
        var (rig, markers) = Build(host);

        rig.Body.TakeDamage(2f, Shooter(new Vector3(x, 1f, z)));
        host.Step();

        var offset = Assert.Single(Offsets(markers));
        Assert.Equal(right, offset.X, 1);
        Assert.Equal(down, offset.Y, 1);
    }

    [Fact]
    public void A_marker_follows_the_source_as_the_player_turns_each_source_has_its_own_and_they_fade()
    {
        using var host = new HeadlessHost();
        var (rig, markers) = Build(host);
        var right = Shooter(new Vector3(30f, 1f, 0f));
        rig.Body.TakeDamage(2f, right);
        // A second hit from the same transform must reuse its marker, which is why only two
        // bearings are expected from three hits.
        rig.Body.TakeDamage(2f, right);
        rig.Body.TakeDamage(2f, Shooter(new Vector3(0f, 1f, -30f)));
        host.Step();
        var two = Bearings(markers);

        rig.Look.TurnAim(90f, 0f);
        host.Step();
        var turned = Bearings(markers);
        // Stops halfway through the fade, where strength should be near 0.5. ToArray reads the
        // strengths at this moment, before the next advance removes the markers.
        host.Advance(markers.HoldSeconds + (markers.FadeSeconds / 2f));
        var fading = markers.Showing.Select(m => m.Strength).ToArray();
        host.Advance(markers.FadeSeconds / 2f + 0.05f);

        Assert.Equal([90, 180], two);
        // After a 90 degree turn to the right the player faces +X: the shooter at +X is now ahead
        // at 0, and the one at -Z has moved from behind to the right at 90.
        Assert.Equal([0, 90], turned);
        Assert.All(fading, s => Assert.InRange(s, 0.35f, 0.65f));
        Assert.Empty(markers.Showing);
    }

    [Fact]
    public void A_known_source_renews_its_own_marker_and_a_new_one_with_every_marker_showing_takes_the_oldest()
    {
        using var host = new HeadlessHost();
        var (rig, markers) = Build(host, markerCount: 2);
        var right = Shooter(new Vector3(30f, 1f, 0f));
        int[] Hit(Vector3 from)
        {
            // UnitX stands for the one shared shooter, so repeated hits from the right come from a
            // known source. Any other direction creates a new transform and so counts as a new
            // source, 30 m away and 1 m up.
            rig.Body.TakeDamage(2f, from == Vector3.UnitX ? right : Shooter(from * 30f + Vector3.UnitY));
            host.Step();
            return Bearings(markers);
        }

        Hit(-Vector3.UnitZ);
        Hit(Vector3.UnitX);
        Assert.Equal([90, 180], Hit(Vector3.UnitX));
        // Both markers are in use, so the hit from the left takes over the one behind, which has
        // gone longest without renewal.
        Assert.Equal([-90, 90], Hit(-Vector3.UnitX));
        // The right's marker, renewed after the one behind, is now the older of the two.
        Assert.Equal([-90, 0], Hit(Vector3.UnitZ));
    }

    private static (FirstPersonRig Rig, HitDirections Markers) Build(HeadlessHost host, int markerCount = 6)
    {
        HitDirections markers = null!;
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            // MarkerCount is set in the initialiser so that it is in place before the component
            // joins the scene.
            markers = (HitDirections)new SceneObject("Markers", canvas).AddComponent(new HitDirections { MarkerCount = markerCount });
            markers.Player = rig.Body;
            return rig;
        });
        host.Step();
        return (rig, markers);
    }

    /// <summary>
    /// Sorted, so the expected lists do not depend on which marker holds which source.
    /// </summary>
    private static int[] Bearings(HitDirections markers) => [.. markers.Showing.Select(m => (int)MathF.Round(m.Bearing)).Order()];

    private static Transform Shooter(Vector3 at) => new SceneObject("Shooter") { Transform = { Position = at } }.Transform;

    /// <summary>Where each shown marker sits from the screen's middle, as a unit direction (y down).</summary>
    private static IEnumerable<Vector2> Offsets(HitDirections markers)
    {
        var centre = new Vector2(Korval.Engine.Input.Inputs.ScreenWidth, Korval.Engine.Input.Inputs.ScreenHeight) / 2f;
        foreach (var image in markers.SceneObject.GetComponentsInChildren<Image>())
        {
            // Images of markers not in use remain in the hierarchy but are disabled, and must not
            // be counted.
            if (!image.Enabled) continue;
            var rect = image.GetComponent<UiRect>()!.ScreenRect;
            yield return Vector2.Normalize(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)) - centre);
        }
    }
}

/*
 * Drives a buggy at full throttle along +Z past a trigger box 12 m ahead, and checks through a
 * TriggerProbe that the box records the car only when it stands in its path.
 */
using System.Numerics;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class RunOverTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4f, false)]
    public void A_target_in_the_cars_path_feels_the_buggy_come_into_its_trigger(float sideways, bool hit)
    {
        TriggerProbe target = null!;
        using var track = new TestTrack(furnish: _ =>
        {
            var volume = TestTrack.Box("target", new Vector3(sideways, 0.9f, 12f), new Vector3(0.6f, 1.8f, 0.6f));
            volume.IsTrigger = true;
            volume.SceneObject.Tag = "enimiDead";
            target = volume.SceneObject.AddComponent<TriggerProbe>();
        });

        track.Drive(new CarInput(1f, 0f, 0f, false), 4);

        // Getting beyond 20 proves the car passed the target, so an empty list means a miss and
        // not a short drive.
        Assert.True(track.Position.Z > 20f);
        Assert.Equal(hit ? [track.Car.SceneObject] : [], target.Entered);
    }
}

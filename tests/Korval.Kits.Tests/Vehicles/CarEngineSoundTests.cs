/*
 * Checks that the engine drone follows the car's speed in pitch and volume, and stops when the
 * component is disabled. The sound is added while the track loads, so it has been running on a
 * standing car for half a second when the first reading is taken.
 */
using Korval.Engine.Audio;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class CarEngineSoundTests
{
    /// <summary>
    /// Silent samples are enough, because the tests read the sound's properties and never its
    /// output.
    /// </summary>
    private static readonly AudioClip _drone = new("drone", new float[4410]);

    [Fact]
    public void The_drone_climbs_in_pitch_and_volume_with_speed_and_falls_back_when_the_car_stops()
    {
        CarEngineSound sound = null!;
        using var track = new TestTrack(furnish: car =>
        {
            sound = car.SceneObject.AddComponent<CarEngineSound>();
            sound.Clip = _drone;
        });
        var idle = (sound.Pitch, sound.Volume);

        track.Drive(new CarInput(1f, 0f, 0f, false), 6);
        var fast = (sound.Pitch, sound.Volume);
        track.Car.Input = new CarInput(0f, 0f, 1f, false);
        // Braking ends as soon as the car has all but stopped; held longer, the brake would drive
        // it backwards and raise its speed again.
        Assert.True(track.Host.RunUntil(() => track.Car.ForwardSpeed < 0.2f, 5));
        track.Drive(default, 2);

        Assert.True(sound.IsPlaying);
        Assert.Equal(sound.IdlePitch, idle.Pitch, 0.01f);
        Assert.Equal(sound.IdleVolume, idle.Volume, 0.01f);
        // The pitch must have covered over 60 percent of the way from idle to top.
        Assert.True(fast.Pitch > sound.IdlePitch + 0.6f * (sound.TopPitch - sound.IdlePitch), $"pitch {fast.Pitch} at {track.Car.SpeedFraction:P0} of top speed");
        Assert.True(fast.Volume > sound.IdleVolume + 0.6f * (sound.TopVolume - sound.IdleVolume));
        Assert.Equal(sound.IdlePitch, sound.Pitch, 0.05f);
    }

    [Fact]
    public void Switched_off_the_drone_stops()
    {
        CarEngineSound sound = null!;
        using var track = new TestTrack(furnish: car =>
        {
            sound = car.SceneObject.AddComponent<CarEngineSound>();
            sound.Clip = _drone;
        });

        Assert.True(sound.IsPlaying);
        sound.Enabled = false;

        Assert.False(sound.IsPlaying);
    }
}

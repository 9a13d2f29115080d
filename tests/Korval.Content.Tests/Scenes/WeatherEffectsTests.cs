/*
 * Checks the shape of weather particles: rain drops carry an upward tail much longer than they are
 * wide, while snow and sand carry none. Effect builds the emitter by name, one step fills it, and
 * the test inspects each live particle.
 */
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Scenes;

public sealed class WeatherEffectsTests
{
    [Theory]
    [InlineData("rain", true)]
    [InlineData("snow", false)]
    [InlineData("sand", false)]
    public void Rain_falls_as_long_thin_streaks_trailing_upward_while_snow_and_sand_stay_round(string weather, bool streaks)
    {
        using var host = new HeadlessHost();
        // The effect is built inside the LoadScene callback, so that it is created as part of the
        // scene that the host then steps.
        ParticleEmitter emitter = host.LoadScene(() => Effect(weather).GetComponent<ParticleEmitter>()!);
        host.Step();

        // Without a live particle the loop below would pass having checked nothing.
        Assert.NotEqual(0, emitter.LiveCount);
        foreach (var p in emitter.Live)
        {
            if (!streaks)
            {
                Assert.Equal(default, p.Tail);
                continue;
            }
            Assert.True(p.Tail.Y > 0f, $"a drop's streak runs up behind it, not {p.Tail}");
            // A drop 0.02 wide needs a tail longer than 0.2.
            Assert.True(p.Tail.Length() > 10f * p.Size, $"a streak {p.Tail.Length()} long and {p.Size} wide reads as a dot");
        }
    }

    private static SceneObject Effect(string weather) => weather switch
    {
        "rain" => WeatherEffects.Rain(),
        "snow" => WeatherEffects.Snow(),
        _ => WeatherEffects.SandStorm(),
    };
}

/*
 * Loads the weather preview scene by name from a build list and checks, after one frame, how
 * WeatherChanger's effects are wired and which of them already have particles.
 */
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;
using Korval.Engine.Scenes;
using Korval.Game.Ambience;

namespace Korval.Content.Tests.Scenes;

public sealed class WeatherPreviewSceneTests
{
    [Fact]
    public void Each_weather_button_has_its_marked_effect_and_the_effects_that_are_on_fill_their_volume_at_once()
    {
        using var host = new HeadlessHost(new BuildList().Add(WeatherPreviewScene.Name, WeatherPreviewScene.Build));
        host.LoadScene(WeatherPreviewScene.Name);
        host.Step();
        var changer = SceneObject.FindFirst<WeatherChanger>()!;

        Assert.NotNull(changer.effect1!.GetComponent<APERain>());
        Assert.NotNull(changer.effect2!.GetComponent<APESnow>());
        Assert.NotNull(changer.effect3!.GetComponent<APESandShtorm>());
        Assert.NotNull(changer.effect4!.GetComponent<APEPolarLights>());
        Assert.True(changer.effect4.GetComponent<ParticleEmitter>()!.Additive);
        foreach (var effect in (SceneObject[])[changer.effect1, changer.effect4])
        {
            var emitter = effect.GetComponent<ParticleEmitter>()!;
            // Rate times lifetime is the population an emitter settles at. With 100 a second
            // living 2 s that is 200, so more than 100 must be alive after the first frame, which
            // emission starting from nothing could not reach.
            Assert.True(emitter.LiveCount > emitter.Rate * emitter.Lifetime * 0.5f, effect.Name);
        }
        // The second effect starts switched off, so it must hold no particles.
        Assert.Equal(0, changer.effect2.GetComponent<ParticleEmitter>()!.LiveCount);
    }
}

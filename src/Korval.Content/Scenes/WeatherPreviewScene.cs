using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Ambience;

namespace Korval.Content.Scenes;

/// <summary>
/// A tool scene for the weather: a dusky field under the polar lights with the weather row of
/// buttons switching rain, snow and a sand storm.
/// </summary>
public static class WeatherPreviewScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "WeatherPreview";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        var sky = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        (sky.SkyTop, sky.SkyHorizon, sky.FogColor) = (Color.FromHex(0x0B1330), Color.FromHex(0x3A4666), Color.FromHex(0x3A4666));
        (sky.SunDirection, sky.SunColor, sky.SunIntensity, sky.Ambient) = (new Vector3(0.3f, -0.25f, -0.9f), new Color(0.9f, 0.7f, 0.6f), 0.45f, new Color(0.28f, 0.3f, 0.4f));
        (sky.FogStart, sky.FogEnd) = (80f, 700f);
        var field = HeightField.Generate(12, new HillSettings { Width = 80, Depth = 80, CellSize = 5f, HillHeight = 8f });
        Place.Mesh("Ground", TerrainMesh.Build(field, TerrainPalette.Green).Mesh, Vector3.Zero);
        for (var k = 0; k < 12; k++)
        {
            var x = -50f + k * 9f;
            var z = 30f + (k % 3) * 12f;
            Place.Mesh("pine", Trees.Pine(k, 9f), new Vector3(x, field.SampleHeight(x, z), z));
        }
        var changer = new SceneObject("Weather").AddComponent<WeatherChanger>();
        changer.effect1 = WeatherEffects.Rain();
        changer.effect2 = WeatherEffects.Snow();
        changer.effect3 = WeatherEffects.SandStorm();
        changer.effect4 = WeatherEffects.PolarLights();
        changer.effect2.SetActive(false);
        changer.effect3.SetActive(false);
        var eye = new Vector3(0f, field.SampleHeight(0f, -12f) + 2.5f, -12f);
        Place.Camera("Camera", eye, eye + new Vector3(0f, 6f, 40f), 65f).Far = 1500f;
    }
}

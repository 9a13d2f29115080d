using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Ambience;

namespace Korval.Content.Scenes;

/// <summary>
/// The ambient weather as effect objects, each a particle emitter filling a volume around
/// <c>centre</c> and marked with its effect component: rain, snow, a sand storm and the glow
/// of polar lights high in the northern sky.
/// </summary>
public static class WeatherEffects
{
    /// <summary>Dense fast pale drops over a 40 m square.</summary>
    public static SceneObject Rain(Vector3 centre)
    {
        var rain = Effect<APERain>("Rain", centre + new Vector3(0f, 12f, 0f), new Vector3(40f, 24f, 40f), 4400);
        var e = rain.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (3500f, 1.2f, new Vector3(0.8f, -22f, 0.3f), new Vector3(0.3f, 2f, 0.3f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (0.11f, 0.09f, new Color(0.82f, 0.88f, 0.96f, 0.75f), new Color(0.82f, 0.88f, 0.96f, 0.5f));
        return rain;
    }

    /// <summary>Slow drifting flakes over a 60 m square.</summary>
    public static SceneObject Snow(Vector3 centre)
    {
        var snow = Effect<APESnow>("Snow", centre + new Vector3(0f, 10f, 0f), new Vector3(60f, 20f, 60f), 3600);
        var e = snow.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (420f, 8f, new Vector3(0.6f, -1.4f, 0.3f), new Vector3(0.6f, 0.4f, 0.6f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (0.13f, 0.11f, Color.White.WithAlpha(0.95f), Color.White.WithAlpha(0.6f));
        return snow;
    }

    /// <summary>Billows of sand blown low across an 80 m square, swelling as they thin out.</summary>
    public static SceneObject SandStorm(Vector3 centre)
    {
        var sand = Effect<APESandShtorm>("Sand Storm", centre + new Vector3(0f, 5f, 0f), new Vector3(80f, 10f, 80f), 2600);
        var e = sand.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (620f, 4f, new Vector3(9f, 0.3f, 2f), new Vector3(3f, 0.8f, 2f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (0.8f, 3f, new Color(0.84f, 0.72f, 0.5f, 0.32f), new Color(0.8f, 0.68f, 0.48f, 0f));
        return sand;
    }

    /// <summary>Curtains of green and violet glow drifting along the northern sky.</summary>
    public static SceneObject PolarLights(Vector3 centre)
    {
        var lights = Effect<APEPolarLights>("Polar Lights", centre + new Vector3(0f, 110f, 260f), new Vector3(420f, 40f, 30f), 320);
        var e = lights.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (36f, 8f, new Vector3(4f, 0f, 0f), new Vector3(2f, 2.5f, 1f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (34f, 48f, new Color(0.25f, 0.95f, 0.6f, 0.4f), new Color(0.55f, 0.3f, 0.9f, 0f));
        e.Additive = true;
        return lights;
    }

    private static SceneObject Effect<T>(string name, Vector3 at, Vector3 volume, int pool) where T : Component, new()
    {
        var effect = Place.Object(name, at);
        effect.AddComponent<T>();
        var emitter = effect.AddComponent<ParticleEmitter>();
        (emitter.BoxSize, emitter.MaxParticles, emitter.Prewarm) = (volume, pool, true);
        return effect;
    }
}

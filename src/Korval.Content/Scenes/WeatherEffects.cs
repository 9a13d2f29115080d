using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Ambience;

namespace Korval.Content.Scenes;

/// <summary>
/// The ambient weather as effect objects, each a particle emitter filling a volume that
/// follows the camera and marked with its effect component: rain, snow, a sand storm and the
/// glow of polar lights high in the northern sky. The volumes hug the player so a few hundred
/// particles read as weather everywhere on the map.
/// </summary>
public static class WeatherEffects
{
    /// <summary>Fast pale streaks in a 12 m square round the camera, from 11 m above it to 3 m below.</summary>
    public static SceneObject Rain(SceneObject? parent = null)
    {
        var rain = Effect<APERain>("Rain", parent, new Vector3(0f, 4f, 0f), new Vector3(12f, 14f, 12f), 1400);
        var e = rain.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (1900f, 0.65f, new Vector3(0.8f, -22f, 0.3f), new Vector3(0.3f, 2f, 0.3f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (0.02f, 0.02f, new Color(0.78f, 0.84f, 0.94f, 0.6f), new Color(0.78f, 0.84f, 0.94f, 0.45f));
        // A little over one frame of travel at 60 frames a second: each drop sweeps on unbroken
        // instead of hopping, and thin lines this long read as rain where dots read as snow.
        e.StretchSeconds = 0.02f;
        return rain;
    }

    /// <summary>Slow drifting flakes, big enough to show against a pale sky, in a 14 m square round the camera.</summary>
    public static SceneObject Snow(SceneObject? parent = null)
    {
        var snow = Effect<APESnow>("Snow", parent, new Vector3(0f, 3f, 0f), new Vector3(14f, 9f, 14f), 900);
        var e = snow.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (180f, 5f, new Vector3(0.6f, -1.6f, 0.3f), new Vector3(0.6f, 0.4f, 0.6f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (0.3f, 0.24f, Color.White, Color.White.WithAlpha(0.7f));
        return snow;
    }

    /// <summary>Billows of sand blown low across a 50 m square round the camera, swelling as they thin out.</summary>
    public static SceneObject SandStorm(SceneObject? parent = null)
    {
        var sand = Effect<APESandShtorm>("Sand Storm", parent, new Vector3(0f, 1f, 0f), new Vector3(50f, 8f, 50f), 450);
        var e = sand.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (100f, 4f, new Vector3(9f, 0.3f, 2f), new Vector3(3f, 0.8f, 2f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (1.2f, 4f, new Color(0.84f, 0.72f, 0.5f, 0.32f), new Color(0.8f, 0.68f, 0.48f, 0f));
        return sand;
    }

    /// <summary>Curtains of green and violet glow drifting along the northern sky.</summary>
    public static SceneObject PolarLights(SceneObject? parent = null)
    {
        var lights = Effect<APEPolarLights>("Polar Lights", parent, new Vector3(0f, 110f, 260f), new Vector3(420f, 40f, 30f), 300);
        var e = lights.GetComponent<ParticleEmitter>()!;
        (e.Rate, e.Lifetime, e.Velocity, e.VelocitySpread) = (36f, 8f, new Vector3(4f, 0f, 0f), new Vector3(2f, 2.5f, 1f));
        (e.StartSize, e.EndSize, e.StartColor, e.EndColor) = (34f, 48f, new Color(0.25f, 0.95f, 0.6f, 0.4f), new Color(0.55f, 0.3f, 0.9f, 0f));
        e.Additive = true;
        return lights;
    }

    private static SceneObject Effect<T>(string name, SceneObject? parent, Vector3 offset, Vector3 volume, int pool) where T : Component, new()
    {
        var effect = Place.Object(name, offset, parent: parent);
        effect.AddComponent<T>();
        effect.AddComponent<CameraFollower>().Offset = offset;
        var emitter = effect.AddComponent<ParticleEmitter>();
        (emitter.BoxSize, emitter.MaxParticles, emitter.Prewarm) = (volume, pool, true);
        return effect;
    }
}

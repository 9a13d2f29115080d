/*
 * Refills the caller's RenderFrame from the live scene: camera views first, then atmosphere,
 * meshes, particles and UI. Clearing comes first, so the lists hold just this call's entries.
 * Culling and sorting are left to the renderer, and Fade keeps whatever value the frame already
 * had.
 */
using Korval.Engine;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using EngineCamera = Korval.Engine.Rendering.Camera;

namespace Korval.Rendering;

/// <summary>Turns the engine's rendering components into the frame the renderer draws.</summary>
internal static class SceneCollector
{
    private static readonly Atmosphere _daylight = new();

    public static void Collect(Runtime runtime, RenderFrame frame)
    {
        frame.Clear();
        var camera = EngineCamera.Current;
        // With no current camera the frame keeps its previous view, because Clear leaves Camera
        // alone.
        if (camera is not null) frame.Camera = ViewOf(camera);
        // Indexed loops: a foreach over a read-only list would box its enumerator every frame.
        var cameras = runtime.GetSystem<RenderRegistry>().Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is { } target) frame.Offscreen.Add(new OffscreenView(target, ViewOf(cameras[i]), cameras[i].Background));
        // Without an Atmosphere in the scene the shared default is applied, so light, sky and fog
        // from an earlier one do not linger in a reused frame.
        ApplyAtmosphere(SceneObject.FindFirst<Atmosphere>() ?? _daylight, frame);
        var renderers = runtime.GetSystem<RenderRegistry>().Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } mesh)
                frame.Items.Add(new DrawItem(mesh, renderers[i].Material, renderers[i].Transform.LocalToWorld));
        var emitters = ParticleEmitter.All;
        // Additive is read from the emitter, so its live particles all blend alike.
        for (var i = 0; i < emitters.Count; i++)
            foreach (var p in emitters[i].Live) frame.Particles.Add(new Particle(p.Position, p.Size, p.Color, emitters[i].Additive, p.Tail));
        UiOverlayWriter.Write(runtime.GetSystem<UiSystem>().DrawList, frame.Overlay);
    }

    private static CameraView ViewOf(EngineCamera c) =>
        new(c.Transform.Position, c.Transform.Rotation, c.FieldOfView, c.Near, c.Far);

    private static void ApplyAtmosphere(Atmosphere a, RenderFrame frame)
    {
        frame.Lighting = new Lighting(a.SunDirection, a.SunColor, a.SunIntensity, a.Ambient);
        frame.Sky = new Sky(a.SkyTop, a.SkyHorizon);
        frame.Fog = new Fog(a.FogColor, a.FogStart, a.FogEnd);
    }
}

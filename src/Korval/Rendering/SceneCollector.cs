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
        if (camera is not null) frame.Camera = ViewOf(camera);
        foreach (var c in runtime.GetSystem<RenderRegistry>().Cameras)
            if (c.TargetTexture is { } target) frame.Offscreen.Add(new OffscreenView(target, ViewOf(c), c.Background));
        ApplyAtmosphere(SceneObject.FindFirst<Atmosphere>() ?? _daylight, frame);
        foreach (var renderer in runtime.GetSystem<RenderRegistry>().Renderers)
            if (renderer.Mesh is { } mesh)
                frame.Items.Add(new DrawItem(mesh, renderer.Material, renderer.Transform.LocalToWorld));
        foreach (var emitter in ParticleEmitter.All)
            foreach (var p in emitter.Live) frame.Particles.Add(new Particle(p.Position, p.Size, p.Color, emitter.Additive, p.Tail));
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

using Raylib_cs;

namespace Korval.Rendering;

/// <summary>
/// The sky gradient, shaded by each pixel's view direction so it follows the camera's pitch. Drawn
/// inside the 3D pass after the opaque meshes: one screen-filling quad at the far plane that tests
/// depth without writing it, so only pixels no mesh covered run its shader.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _top, _horizon, _right, _up, _forward;

    public SkyPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderCode.SkyVertex, ShaderCode.SkyFragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the sky shader did not compile (see the log above)");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _right = Raylib.GetShaderLocation(_shader, "rayRight");
        _up = Raylib.GetShaderLocation(_shader, "rayUp");
        _forward = Raylib.GetShaderLocation(_shader, "rayForward");
    }

    public void Draw(in CameraView view, Sky sky)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float tanY = MathF.Tan(view.FieldOfViewY * MathF.PI / 360f);
        float tanX = tanY * width / Math.Max(1, height);
        // The ray's height is all the gradient uses, and height is the same in either handedness.
        Raylib.SetShaderValue(_shader, _top, RaylibColors.Rgb(sky.Top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, RaylibColors.Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, view.Right * tanX, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, view.Up * tanY, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _forward, view.Forward, ShaderUniformDataType.Vec3);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_shader);
        // Corners in clip space, counter-clockwise as the screen sees them; the shader keeps them at the far plane.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}

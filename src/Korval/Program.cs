using Korval.Rendering;

namespace Korval;

/// <summary>
/// Opens the game window. Until scenes are wired to the renderer it shows an empty world
/// (the sky) and closes on Esc or the window's close button.
/// </summary>
public static class Program
{
    public static int Main()
    {
        NativeHeapTuning.Apply();
        using var sandbox = new RenderSandbox(1280, 720, "Korval");
        var frame = new RenderFrame();
        while (!sandbox.ShouldClose) sandbox.Renderer.Draw(frame);
        return 0;
    }
}

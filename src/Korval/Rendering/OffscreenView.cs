using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>A camera that draws the world into <paramref name="Target"/> (a render target) rather than the window, cleared to <paramref name="Background"/> first.</summary>
public readonly record struct OffscreenView(Texture Target, CameraView View, Color Background);

namespace Korval.Rendering;

/// <summary>What the last frame did: items seen and culled, and GPU draw calls for meshes.</summary>
public readonly record struct RenderStats(int Visible, int Culled, int DrawCalls, int InstancedItems);

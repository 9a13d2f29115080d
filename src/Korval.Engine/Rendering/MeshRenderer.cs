using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The mesh to draw; nothing is drawn without one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material; copies made by Instantiate share it, as scene content does.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Every enabled renderer on an active object, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> All => Runtime.Require().GetSystem<RenderRegistry>().Renderers;

    /// <inheritdoc />
    protected internal override void OnEnable() => Runtime.Require().GetSystem<RenderRegistry>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Runtime.Require().GetSystem<RenderRegistry>().Remove(this);
}

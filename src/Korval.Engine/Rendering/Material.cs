namespace Korval.Engine.Rendering;

/// <summary>
/// How a mesh's surface is drawn. Materials are shared by reference: meshes drawn with the
/// same mesh and material are batched together, so share one material where looks agree.
/// </summary>
public sealed class Material
{
    /// <summary>Multiplies the mesh's vertex colours (and texture); alpha below 1 needs <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Optional image sampled with the mesh's texture coordinates.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Shaded by the sun and ambient light; unlit surfaces show their colour as is (fog still applies).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended over what is behind, drawn after opaque surfaces from far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces of each triangle are drawn (thin planes such as leaves or flags).</summary>
    public bool DoubleSided { get; set; }
}

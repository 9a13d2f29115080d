using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>One mesh drawn with one material at a world transform (left-handed world space).</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World);

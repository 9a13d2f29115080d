using System.Numerics;

namespace Korval.Content.Art;

/// <summary>Restores a <see cref="MeshBuilder"/>'s previous transform when disposed.</summary>
public readonly struct TransformScope : IDisposable
{
    private readonly MeshBuilder _builder;
    private readonly Matrix4x4 _previous;

    internal TransformScope(MeshBuilder builder, Matrix4x4 previous)
    {
        _builder = builder;
        _previous = previous;
    }

    /// <summary>Puts the builder's transform back to what it was before the push.</summary>
    public void Dispose() => _builder.Restore(_previous);
}

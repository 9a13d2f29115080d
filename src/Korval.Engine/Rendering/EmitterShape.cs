namespace Korval.Engine.Rendering;

/// <summary>The volume a <see cref="ParticleEmitter"/> spawns its particles in, around its object.</summary>
public enum EmitterShape
{
    /// <summary>A box of <see cref="ParticleEmitter.BoxSize"/> centred on the object.</summary>
    Box,

    /// <summary>A ball of <see cref="ParticleEmitter.Radius"/> centred on the object.</summary>
    Sphere,
}

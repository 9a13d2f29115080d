using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>A vehicle as a fixed body mesh plus its separately turning parts, facing +Z.</summary>
public sealed record VehicleModel(Mesh Body, IReadOnlyList<VehiclePart> Parts)
{
    /// <summary>The part called <paramref name="name"/>.</summary>
    public VehiclePart Part(string name) =>
        Parts.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"the vehicle has no part '{name}'");
}

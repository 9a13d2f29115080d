using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>A vehicle as a fixed body mesh plus its separately spinning pieces, facing +Z.</summary>
public sealed record VehicleModel(Mesh Body, IReadOnlyList<VehicleSpinner> Spinners)
{
    /// <summary>The spinning piece called <paramref name="name"/>.</summary>
    public VehicleSpinner Spinner(string name) =>
        Spinners.FirstOrDefault(s => s.Name == name) ?? throw new KeyNotFoundException($"the vehicle has no spinning piece '{name}'");
}

using Korval.Engine.Core;

namespace Korval.Kits.Vehicles;

/// <summary>
/// The scene's record of driving: which car the player drives (or is about to climb into). One
/// director is placed in a scene that has cars; the latest to wake is <see cref="Instance"/>.
/// </summary>
public sealed class VehicleDirector : Behaviour
{
    [ProcessWide] private static VehicleDirector? _instance;
    private CarDrive? _activePlayerVehicle;

    /// <summary>The scene's director, or null when the scene has none.</summary>
    public static VehicleDirector? Instance => _instance.IsLive() ? _instance : null;

    /// <summary>
    /// The car the player's controls drive; null when none (a destroyed car counts as none).
    /// The car given up lets go of the pedals, so it does not drive on by itself.
    /// </summary>
    public CarDrive? ActivePlayerVehicle
    {
        get => _activePlayerVehicle.IsLive() ? _activePlayerVehicle : null;
        set
        {
            var previous = ActivePlayerVehicle;
            if (previous is not null && previous != value) previous.Input = default;
            _activePlayerVehicle = value;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => _instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}

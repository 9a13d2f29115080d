using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Engine.Navigation;

/// <summary>
/// Walks its object over the current <see cref="NavSurface"/>. Setting a new
/// <see cref="Destination"/> plans a path at once (there is no pending state); each frame after
/// updates the agent speeds up or brakes within <see cref="Acceleration"/>, follows the path's
/// corners at the surface height and turns its yaw towards where it is going. The object's
/// position is the agent's feet.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    private List<Vector3> _corners = new(8);
    private NavigationSystem? _system;
    private NavSurface? _plannedOn;
    private Vector3 _requested;
    private bool _hasRequest;
    private bool _hasPath;
    private int _next;
    private bool _placed;
    private bool _warned;

    /// <summary>
    /// Where the agent is going. Reading gives the end of the current path — the reachable point
    /// nearest to what was asked — or, without a path, the point last asked for (the agent's own
    /// position if none was). Setting plans a path, unless the value equals the point last asked
    /// for and the surface has not been baked again since, so setting the same point every frame
    /// costs nothing.
    /// </summary>
    public Vector3 Destination
    {
        get => _hasPath ? _corners[^1] : _hasRequest ? _requested : Transform.Position;
        set => Request(value);
    }

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the agent gains and loses speed, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns towards its velocity, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (along the path) from the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Radius in metres within which other agents are pushed away.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>While true the agent brakes to a halt and stays, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent's current velocity; setting it (for example to zero) takes effect at once.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// The velocity the agent wants along its path: towards the next corner at its top speed,
    /// less while braking for the end; zero without a path or once arrived. It is reported while
    /// the agent is stopped too, so callers can face where it would go.
    /// </summary>
    public Vector3 DesiredVelocity => Ahead(out var direction, out var left) ? direction * WantedSpeed(left) : Vector3.Zero;

    /// <summary>Length of the path still ahead, from the agent through the remaining corners; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            var total = Vector3.Distance(Transform.Position, _corners[_next]);
            for (var k = _next; k < _corners.Count - 1; k++) total += Vector3.Distance(_corners[k], _corners[k + 1]);
            return total;
        }
    }

    /// <summary>Whether the agent has a path (it keeps it after arriving).</summary>
    public bool HasPath => _hasPath;

    /// <summary>Always false: paths are planned when the destination is set.</summary>
    public bool PathPending => false;

    /// <summary>Whether the agent stands on open ground of the current surface.</summary>
    public bool IsOnSurface => _placed;

    /// <summary>The corners of the current path, from where it was planned to its end; empty without a path.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    internal int PlanCount { get; private set; }

    /// <summary>Brakes to a halt and holds, keeping the path (same as setting <see cref="IsStopped"/>).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Carries on along the path (same as clearing <see cref="IsStopped"/>).</summary>
    public void Resume() => IsStopped = false;

    /// <summary>
    /// Moves the agent at once to the open ground nearest to <paramref name="position"/> (within
    /// two metres across the ground), dropping its path and velocity. False, and no move, when
    /// there is no surface or no open ground that near.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        var surface = NavSurface.Current;
        if (surface is null || !NavSurface.IsFinite(position)) return false;
        if (!surface.Nearest(position, NavPathfinder.StartReach, 0, measureHeight: false, out _, out var point)) return false;
        Transform.Position = point;
        Velocity = Vector3.Zero;
        _hasPath = _hasRequest = false;
        _corners.Clear();
        _placed = true;
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _system = Runtime.Require().GetSystem<NavigationSystem>();
        _system.AddAgent(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _system?.RemoveAgent(this);
        _system = null;
        _placed = false;
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState()
    {
        // A fresh list: at this point the copy still shares the original's.
        _corners = [];
        _system = null;
        _plannedOn = null;
        _hasPath = _hasRequest = _placed = _warned = false;
        PlanCount = 0;
    }

    private void Request(Vector3 destination)
    {
        if (!NavSurface.IsFinite(destination))
        {
            Log.Error($"NavAgent on '{Name}': destination {destination} is not a finite point");
            return;
        }
        if (_hasRequest && destination == _requested && _plannedOn is not null && _plannedOn == NavSurface.Current) return;
        _requested = destination;
        _hasRequest = true;
        Plan();
    }

    /// <summary>
    /// Plans towards <see cref="_requested"/>. The path the agent follows goes along for the
    /// planner to adjust when it was planned on this same surface; a search is not always
    /// needed for a destination that moved a little.
    /// </summary>
    private void Plan()
    {
        PlanCount++;
        var surface = NavSurface.Current;
        if (!_hasPath || surface != _plannedOn) _corners.Clear();
        _plannedOn = surface;
        _hasPath = surface is not null && Place(surface) && surface.Paths.Replan(Transform.Position, _requested, _corners, _next);
        _next = 1;
        if (surface is not null || _warned) return;
        _warned = true;
        Log.Warning($"NavAgent on '{Name}': there is no navigation surface to plan on");
    }
}

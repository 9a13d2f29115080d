using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Engine.Navigation;

/// <summary>
/// Holds the running game's navigation: the enabled geometry, the current surface (baked again
/// on first use after the geometry or settings changed) and the enabled agents, which it moves
/// after updates each frame and then keeps from standing inside one another.
/// </summary>
internal sealed class NavigationSystem : EngineSystem
{
    /// <inheritdoc />
    public override int Order => SystemOrder.Navigation;

    private readonly List<NavGeometry> _geometry = [];
    private readonly HookList _agents = new();
    private NavBakeSettings _settings = new();
    private NavSurface? _surface;
    private bool _stale;

    // Surfaces baked before, newest first: a scene loaded again (a replay) lays the same
    // meshes in the same places, and its surface is taken back instead of baked anew.
    private const int KeptSurfaces = 4;
    // A surface prepared ahead is kept here while it bakes on a worker thread.
    private readonly List<(BakeKey Key, Task<NavSurface?> Surface)> _baked = [];

    public NavBakeSettings Settings
    {
        get => _settings;
        set
        {
            // Validation comes first, so a value that throws leaves the old settings and surface
            // in use.
            value.Validate();
            _settings = value;
            _stale = true;
        }
    }

    public NavSurface? Surface => _stale ? Bake() : _surface;

    public NavSurface? Bake()
    {
        _stale = false;
        var pieces = new NavPiece[_geometry.Count];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = _geometry[i].Piece;
        var key = new BakeKey(_settings, pieces);
        var kept = _baked.FindIndex(b => b.Key.Matches(key));
        Task<NavSurface?> surface;
        if (kept >= 0 && Finished(_baked[kept].Surface))
        {
            surface = _baked[kept].Surface;
            _baked.RemoveAt(kept);
        }
        else
        {
            if (kept >= 0) _baked.RemoveAt(kept);
            surface = Task.FromResult(NavSurfaceBaker.Bake(pieces, _settings));
        }
        Keep(key, surface);
        _surface = surface.Result;
        if (_surface is null) Log.Warning("navigation: no walkable geometry to bake a surface from");
        return _surface;
    }

    /// <summary>
    /// Starts baking, on a worker thread, the surface that <paramref name="pieces"/> make with
    /// the current settings, so a scene that then lays exactly these pieces (the same meshes,
    /// kinds and poses, in this order) takes it instead of baking in its first frame.
    /// </summary>
    public Task<NavSurface?> Prepare(IReadOnlyList<NavPiece> pieces)
    {
        var key = new BakeKey(_settings, [.. pieces]);
        var kept = _baked.FindIndex(b => b.Key.Matches(key));
        if (kept >= 0) return _baked[kept].Surface;
        var settings = _settings;
        var surface = Task.Run(() => NavSurfaceBaker.Bake(key.Pieces, settings));
        Keep(key, surface);
        return surface;
    }

    private void Keep(BakeKey key, Task<NavSurface?> surface)
    {
        _baked.Insert(0, (key, surface));
        if (_baked.Count > KeptSurfaces) _baked.RemoveAt(KeptSurfaces);
    }

    // Waits for a surface still baking ahead; one whose bake failed is baked again here, so the
    // failure is reported where the scene needs the surface.
    private static bool Finished(Task<NavSurface?> surface)
    {
        try
        {
            surface.Wait();
            return true;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    /// <summary>
    /// What a bake is made from: the settings and, in order, each piece's mesh, kind and world
    /// placement. A mesh's arrays are fixed when it is made, and its vertices are not changed in
    /// place once it takes part in a bake.
    /// </summary>
    private sealed record BakeKey(NavBakeSettings Settings, NavPiece[] Pieces)
    {
        public bool Matches(BakeKey other)
        {
            if (Settings != other.Settings || Pieces.Length != other.Pieces.Length) return false;
            for (var i = 0; i < Pieces.Length; i++)
            {
                var (a, b) = (Pieces[i], other.Pieces[i]);
                if (!ReferenceEquals(a.Mesh, b.Mesh) || a.Kind != b.Kind || a.World != b.World) return false;
            }
            return true;
        }
    }

    public void AddGeometry(NavGeometry geometry)
    {
        _geometry.Add(geometry);
        _stale = true;
    }

    public void RemoveGeometry(NavGeometry geometry)
    {
        _geometry.Remove(geometry);
        _stale = true;
    }

    public void GeometryChanged() => _stale = true;

    public void AddAgent(NavAgent agent) => _agents.Add(agent);

    public void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    /// <inheritdoc />
    protected internal override void AfterUpdate(float dt)
    {
        _agents.Compact();
        // Leaving before Surface is read means a paused frame or one without agents triggers no
        // bake.
        if (dt <= 0f || _agents.Count == 0) return;
        var surface = Surface;
        if (surface is null) return;
        var runtime = Runtime.Require();
        for (var i = 0; i < _agents.Count; i++)
        {
            if (_agents[i] is not NavAgent agent) continue;
            // Catching per agent lets the rest still move when one throws.
            try { agent.Step(surface, dt); }
            catch (Exception e) { runtime.Report(e, agent, "move"); }
        }
        Separate(surface);
    }

    /// <summary>Pushes overlapping agents apart, each by half the overlap, across the ground only.</summary>
    private void Separate(NavSurface surface)
    {
        for (var a = 0; a < _agents.Count; a++)
        {
            if (_agents[a] is not NavAgent first || !first.IsOnSurface) continue;
            // Starting at a + 1 visits each pair once; later pairs see positions already nudged.
            for (var b = a + 1; b < _agents.Count; b++)
            {
                if (_agents[b] is not NavAgent second || !second.IsOnSurface) continue;
                var offset = second.Transform.Position - first.Transform.Position;
                var apart = new Vector2(offset.X, offset.Z);
                var reach = first.Radius + second.Radius;
                var distance = apart.Length();
                if (distance >= reach) continue;
                // Nearly coincident centres give no usable direction, so X is taken instead of
                // dividing by about zero.
                var normal = distance > 1e-4f ? apart / distance : Vector2.UnitX;
                // Radii of 0.5 each at distance 0.8 overlap by 0.2, so each agent is nudged 0.1.
                var push = normal * ((reach - distance) * 0.5f);
                first.Nudge(surface, -push);
                second.Nudge(surface, push);
            }
        }
    }
}

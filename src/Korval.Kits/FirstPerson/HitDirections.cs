using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Shows round the crosshair which way each hit on the player came from: a red crescent on a
/// ring, at the source's bearing from where the view faces (straight up is ahead, right is to
/// the right, down is behind), kept true as the player turns and moves, fading out over
/// <see cref="FadeSeconds"/> after a full-strength hold. Hits from one place renew one marker;
/// with more sources than markers the oldest gives way. It sits on a rectangle of the display
/// centred on the crosshair, its markers on a ring of <see cref="Radius"/>.
/// </summary>
public sealed class HitDirections : Behaviour
{
    // Hits whose bearings are this close come from one shooter, or near enough to share a marker.
    private const float SameSourceDegrees = 12f;

    private Marker[] _markers = [];
    private PlayerBody? _subscribed;

    /// <summary>The player whose hits are shown.</summary>
    public PlayerBody? Player { get; set; }

    /// <summary>The view the bearings are taken from; the player's camera unless set.</summary>
    public Transform? View { get; set; }

    /// <summary>Markers at once, one per source.</summary>
    public int MarkerCount { get; set; } = 6;

    /// <summary>Radius of the ring in reference pixels.</summary>
    public float Radius { get; set; } = 110f;

    /// <summary>Seconds a marker stays at full strength after its last hit.</summary>
    public float HoldSeconds { get; set; } = 0.35f;

    /// <summary>Seconds it then takes to fade out.</summary>
    public float FadeSeconds { get; set; } = 0.9f;

    public Color Tint { get; set; } = new(0.95f, 0.12f, 0.08f, 0.9f);

    /// <summary>The markers showing now: each one's bearing (degrees clockwise from ahead) and strength (0–1).</summary>
    public IEnumerable<(float Bearing, float Strength)> Showing =>
        _markers.Where(m => m.Image.Enabled).Select(m => (m.Bearing, m.Image.Color.A / Tint.A));

    protected override void Awake()
    {
        _markers = new Marker[Math.Max(MarkerCount, 1)];
        // A marker's picture is a third of the ring's radius from its middle to its edge.
        var size = Radius * 2f / 3f;
        for (var i = 0; i < _markers.Length; i++)
        {
            var obj = new SceneObject("Hit marker", SceneObject);
            var rect = obj.AddComponent<UiRect>();
            rect.Pin(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size));
            var image = obj.AddComponent<Image>();
            image.Enabled = false;
            _markers[i] = new Marker(rect, image);
        }
    }

    protected override void OnEnable() => Listen(Player);

    protected override void OnDisable()
    {
        Listen(null);
        foreach (var marker in _markers) marker.Image.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(_subscribed, Player)) Listen(Player);
        var now = Clock.RealTimeSinceStartup;
        foreach (var marker in _markers)
        {
            if (!marker.Image.Enabled) continue;
            var strength = 1f - Math.Clamp((now - marker.HitAt - HoldSeconds) / MathF.Max(FadeSeconds, 1e-3f), 0f, 1f);
            if (strength <= 0f)
            {
                marker.Image.Enabled = false;
                continue;
            }
            Place(marker, Bearing(marker.Source));
            marker.Image.Color = Tint.WithAlpha(Tint.A * strength);
        }
    }

    private void Listen(PlayerBody? player)
    {
        if (_subscribed is not null) _subscribed.HitFrom -= OnHit;
        _subscribed = player;
        if (player is not null) player.HitFrom += OnHit;
    }

    private void OnHit(Vector3 source)
    {
        var bearing = Bearing(source);
        var chosen = Choose(bearing);
        chosen.Source = source;
        chosen.HitAt = Clock.RealTimeSinceStartup;
        chosen.Image.Enabled = true;
        chosen.Image.Color = Tint;
        Place(chosen, bearing);
    }

    /// <summary>
    /// The marker a hit from <paramref name="bearing"/> takes: the one showing that bearing, else
    /// a free one, else the oldest. A loop rather than queries, since hits come many a second.
    /// </summary>
    private Marker Choose(float bearing)
    {
        Marker? free = null, oldest = null;
        foreach (var marker in _markers)
        {
            if (!marker.Image.Enabled) free ??= marker;
            else if (MathF.Abs(Wrap(marker.Bearing - bearing)) <= SameSourceDegrees) return marker;
            if (oldest is null || marker.HitAt < oldest.HitAt) oldest = marker;
        }
        return free ?? oldest!;
    }

    private void Place(Marker marker, float bearing)
    {
        marker.Bearing = bearing;
        var radians = bearing * MathF.PI / 180f;
        marker.Rect.Position = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * Radius;
        marker.Image.Sprite = HitMarkerSprites.For(bearing);
    }

    /// <summary>Degrees clockwise, seen from above, from where the view faces to <paramref name="source"/>, in (-180, 180].</summary>
    private float Bearing(Vector3 source)
    {
        var view = View.IsLive() ? View : Player?.View;
        if (!view.IsLive() || !Player.IsLive()) return 0f;
        var ahead = view.Forward;
        var toward = source - Player.Transform.Position;
        // Left-handed, y up: +X is right of +Z, so atan2(x, z) grows clockwise seen from above.
        var bearing = (MathF.Atan2(toward.X, toward.Z) - MathF.Atan2(ahead.X, ahead.Z)) * 180f / MathF.PI;
        return Wrap(bearing);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }

    private sealed class Marker(UiRect rect, Image image)
    {
        public UiRect Rect { get; } = rect;
        public Image Image { get; } = image;
        public Vector3 Source { get; set; }
        public float Bearing { get; set; }
        public float HitAt { get; set; }
    }
}

using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>Colours the ground's facets that lie on a track, keeping a little of each facet's own shade.</summary>
internal static class TrackPaint
{
    public static void Apply(Mesh ground, IReadOnlyList<Track> tracks, Color worn)
    {
        var vertices = ground.Vertices;
        var colors = ground.Colors;
        for (var t = 0; t + 2 < vertices.Length; t += 3)
        {
            var centre = (vertices[t] + vertices[t + 1] + vertices[t + 2]) / 3f;
            var at = new Vector2(centre.X, centre.Z);
            foreach (var track in tracks)
            {
                if (track.DistanceTo(at) >= Track.Width * 0.5f) continue;
                for (var k = 0; k < 3; k++) colors[t + k] = Color.Lerp(colors[t + k], worn, 0.7f);
                break;
            }
        }
    }
}

/*
 * Checks one canopy mesh, built once and shared: its normals, its two-sided dome and its overall
 * extent. The dome test tells outer from under faces by colour and compares that with the way
 * their normals point.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class ParachuteTests
{
    private static readonly Mesh Canopy = Parachutes.Canopy(Palette.OliveDrab, Palette.Khaki);

    [Fact]
    public void Stored_normals_follow_the_clockwise_winding()
    {
        foreach (var (a, b, c, first) in MeshGeometry.Triangles(Canopy))
        {
            var expected = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Distance(expected, Canopy.Normals[first]) < 1e-3f);
        }
    }

    [Fact]
    public void The_dome_shows_its_colour_outside_and_a_darker_shade_underneath()
    {
        var centre = new Vector3(0f, Parachutes.SkirtHeight, 0f);
        var outside = 0;
        var inside = 0;
        foreach (var (a, b, c, first) in MeshGeometry.Triangles(Canopy))
        {
            var colour = Canopy.Colors[first];
            var outer = colour == Palette.OliveDrab || colour == Palette.Khaki;
            var under = colour == Palette.OliveDrab.Scale(0.85f) || colour == Palette.Khaki.Scale(0.85f);
            // Triangles in other colours, such as any lines or harness, aren't part of the dome
            // and are left out.
            if (!outer && !under) continue;
            var middle = (a + b + c) / 3f;
            // A normal pointing the same way as the line from the dome's centre to the triangle's
            // middle faces outwards.
            var facesOut = Vector3.Dot(Canopy.Normals[first], middle - centre) > 0f;
            if (facesOut) outside++;
            else inside++;
            Assert.Equal(outer, facesOut);
        }
        // Without this, a dome with no matching colours would pass the next check as 0 equals 0.
        Assert.True(outside > 0);
        Assert.Equal(outside, inside);
    }

    [Fact]
    public void It_spans_the_skirt_and_its_lines_come_down_to_the_harness()
    {
        var bounds = Canopy.Bounds;

        Assert.Equal(Parachutes.SkirtRadius, bounds.Max.X, 0.05f);
        Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
        Assert.True(bounds.Max.Y > Parachutes.SkirtHeight + 1f);
        // Some vertex must come down close to the origin, within 0.4 m sideways, where the harness
        // is.
        Assert.Contains(Canopy.Vertices, v => v.Y < 0.1f && MathF.Abs(v.X) < 0.4f && MathF.Abs(v.Z) < 0.1f);
    }
}

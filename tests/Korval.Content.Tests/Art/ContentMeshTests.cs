/*
 * Runs the art meshes listed in Catalogue through two geometry checks: stored normals agree with
 * the winding, and closed pieces face outwards. Kinds hands the catalogue's keys to the theories,
 * and each case builds its meshes by calling the factory under that key. A new catalogue entry is
 * therefore covered by both tests without further code.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class ContentMeshTests
{
    /// <summary>
    /// Holds factories, not meshes, so a builder that throws fails the cases of its own kind
    /// instead of the class's static set-up.
    /// </summary>
    private static readonly Dictionary<string, Func<IEnumerable<Mesh>>> Catalogue = new()
    {
        ["crate"] = () => [Props.Crate()],
        ["barrel"] = () => [Props.Barrel()],
        ["sandbags"] = () => [Props.Sandbags()],
        ["fence"] = () => [Props.Fence()],
        ["helipad"] = () => [Props.Helipad()],
        ["rocks"] = () => Enumerable.Range(0, 6).Select(seed => Rocks.Rock(seed)),
        ["trees"] = () => [Trees.Pine(3), Trees.Broadleaf(3)],
        ["houses"] = () => [Buildings.House(new HouseDesign()), Buildings.House(new HouseDesign { Floors = 2 })],
        ["wall"] = () => [Buildings.Wall(5f, openings: [new WallOpening(2f, 1f, 0f, 2f)])],
        ["watchtower"] = () => [Buildings.Watchtower()],
        ["soldier"] = () => Soldiers.Build(SoldierUniform.EnemyKhaki).Bones.Select(p => p.Mesh),
        ["helicopter"] = () => Pieces(Vehicles.Helicopter()),
        ["buggy"] = () => Pieces(Vehicles.Buggy()),
        ["weapons"] = () => Weapons.Slots.Select(Weapons.ViewModel),
        ["grenade"] = () => [Weapons.Grenade()],
        ["pickups"] = () => [Pickups.AmmoBox(), Pickups.HealthPack(), Pickups.WeaponCase()],
    };

    public static TheoryData<string> Kinds => [.. Catalogue.Keys];

    private static IEnumerable<Mesh> Pieces(VehicleModel vehicle) => [vehicle.Body, .. vehicle.Spinners.Select(p => p.Mesh)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Stored_normals_are_the_unit_face_normals_of_the_clockwise_winding(string kind)
    {
        foreach (var mesh in Catalogue[kind]())
        {
            // Without this an empty mesh would pass, as the loop below would have nothing to
            // check.
            Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} is empty");
            foreach (var (a, b, c, first) in MeshGeometry.Triangles(mesh))
            {
                // Corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1). A triangle without area
                // normalises to NaN and fails the distance check too. Reading first + k relies on
                // a triangle's three corners being stored side by side.
                var expected = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                for (var k = 0; k < 3; k++)
                    Assert.True(Vector3.Distance(expected, mesh.Normals[first + k]) < 1e-3f, $"{mesh.Name}: normal {mesh.Normals[first + k]} against winding {expected}");
            }
        }
    }

    // Each mesh is a set of closed solids; one wound inside out would enclose a negative volume.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_solid_piece_faces_outwards(string kind)
    {
        foreach (var mesh in Catalogue[kind]())
        {
            // Pieces are measured one by one because a sum can hide an inverted part: volumes of 6
            // and -1 would still total a positive 5.
            var volumes = MeshGeometry.PieceVolumes(mesh);
            Assert.All(volumes, v => Assert.True(v > 0f, $"{mesh.Name}: a piece encloses {v} m³"));
        }
    }
}

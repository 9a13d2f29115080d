using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Scenes;

/// <summary>
/// A small lit yard: terrain, a few props and a camera. It proves the whole path from scene
/// objects to pixels without any game rules.
/// </summary>
public static class ProvingGroundScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "ProvingGround";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var field = HeightField.Generate(7, new HillSettings { Width = 48, Depth = 48, CellSize = 4f, HillHeight = 6f });
        Place.Mesh("Terrain", TerrainMesh.Build(field, TerrainPalette.Desert).Mesh, Vector3.Zero);
        Vector3 OnGround(float x, float z) => new(x, field.SampleHeight(x, z), z);
        Place.Mesh("Crate", Props.Crate(1.2f), OnGround(-3, 20), Euler.ToQuaternion(0, 20, 0));
        Place.Mesh("Barrel", Props.Barrel(), OnGround(1.5f, 18));
        Place.Mesh("Sandbags", Props.Sandbags(), OnGround(4, 24), Euler.ToQuaternion(0, -30, 0));
        Place.Mesh("Pine", Trees.Pine(3), OnGround(-10, 34));
        Place.Mesh("House", Buildings.House(new HouseDesign()), OnGround(12, 40), Euler.ToQuaternion(0, -25, 0));
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var caption = Place.Object("Caption", Vector3.Zero, parent: canvas);
        caption.AddComponent<UiRect>().Pin(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(900, 48));
        var text = caption.AddComponent<Text>();
        text.Content = "Korval proving ground";
        text.FontSize = 36;
        text.Alignment = TextAlignment.UpperCenter;
        Place.Camera("Camera", OnGround(-6, 8) + new Vector3(0, 3.5f, 0), OnGround(2, 24) + Vector3.UnitY);
    }
}

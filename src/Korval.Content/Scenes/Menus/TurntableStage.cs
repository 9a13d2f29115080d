using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Player;
using Korval.Game.Store;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The little world the store's preview films: a plate that the player's drags turn, one model
/// per store item standing over it, and a camera off to the side that draws into the preview
/// picture. It stands behind the menu's unused world view and starts switched off.
/// </summary>
internal static class TurntableStage
{
    /// <summary>The preview picture's size in pixels: twice the card's frame, so it stays sharp on a large window.</summary>
    public const int PictureWidth = 550, PictureHeight = 344;

    // Far behind where the menu's default world view looks, so the window never draws it.
    private static readonly Vector3 _place = new(0f, 0f, -100f);

    private static readonly Quaternion _halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // Every model is scaled so its longest side spans this many metres (small ones grow at most
    // this many times, so grenades still look like grenades), and floats this high over the plate.
    private const float ModelSpan = 0.9f;
    private const float MostEnlarged = 2.5f;
    private const float Hover = 0.08f;
    private const float PlateTop = -0.3f;

    public static (SceneObject Stage, Texture Picture) Build(IReadOnlyList<(string ProductId, Mesh Model)> models, TurntableItem[] items)
    {
        var stage = new SceneObject("TurntableStage");
        stage.Transform.Position = _place;
        // Its own light: the guns' dark finishes need more than the menu's plain daylight.
        var light = stage.AddComponent<Atmosphere>();
        (light.SunDirection, light.SunIntensity, light.Ambient) = (new Vector3(0.6f, -0.8f, 0.25f), 1f, new Color(0.5f, 0.52f, 0.58f));
        var turntable = new SceneObject("Turntable", stage);
        turntable.AddComponent<RotateCameraOnTouch>();
        Mesh(turntable, "Plate", Plate(), new Vector3(0f, PlateTop, 0f), Vector3.One);
        for (var i = 0; i < models.Count; i++)
        {
            var (id, model) = models[i];
            var scale = MathF.Min(MostEnlarged, ModelSpan / MathF.Max(model.Bounds.Size.X, MathF.Max(model.Bounds.Size.Y, model.Bounds.Size.Z)));
            // Centred over the plate, a hand's breadth above it, and turned half round so the
            // muzzle points to the right of the picture, as on the cards.
            var offset = Vector3.Transform(-model.Bounds.Center * scale, _halfTurn) + new Vector3(0f, PlateTop + Hover + model.Bounds.Size.Y * scale * 0.5f, 0f);
            var shown = Mesh(turntable, "Model " + id, model, offset, new Vector3(scale));
            shown.Transform.LocalRotation = _halfTurn;
            shown.SetActive(false);
            items[i].Model = shown;
        }
        var picture = Texture.RenderTarget("store-turntable", PictureWidth, PictureHeight);
        var eye = new SceneObject("Camera", stage);
        // On the sunlit side, a little above the plate.
        eye.Transform.LocalPosition = new Vector3(-1.45f, 0.4f, 0f);
        eye.Transform.LookAt(_place + new Vector3(0f, PlateTop + 0.12f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.Near, camera.Far, camera.TargetTexture) = (30f, 0.05f, 10f, picture);
        stage.SetActive(false);
        return (stage, picture);
    }

    /// <summary>Three grenades side by side, as the store sells a belt of them.</summary>
    public static Mesh GrenadeBelt()
    {
        var one = Weapons.Grenade();
        var b = new MeshBuilder();
        foreach (var z in (ReadOnlySpan<float>)[-0.08f, 0f, 0.08f])
            using (b.Push(new Vector3(0f, 0f, z), Quaternion.Identity))
                b.Append(one);
        return b.Build("grenade_belt");
    }

    private static Mesh Plate()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, -0.04f, 0f), 0.42f, 0.04f, 40, Color.FromHex(0x2B394A));
        b.Cylinder(Vector3.Zero, 0.39f, 0.01f, 40, Color.FromHex(0x3B4D63));
        return b.Build("turntable_plate");
    }

    private static SceneObject Mesh(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name, parent);
        (obj.Transform.LocalPosition, obj.Transform.LocalScale) = (position, scale);
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        return obj;
    }
}

using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;

namespace Korval.Content.Scenes.Intro;

/// <summary>The helicopter picture as scene objects: the body, its rotors on pivots, and a cabin door.</summary>
internal static class HelicopterParts
{
    /// <summary>Where the cabin door sits on the right side, in the body's space.</summary>
    public static readonly Vector3 DoorCentre = new(0.93f, 1.3f, 0.45f);

    /// <summary>Where a figure sits on the cabin floor at the door, in the body's space.</summary>
    public static readonly Vector3 DoorSeat = new(0.78f, 0.66f, 0.45f);

    /// <summary>Facing out of the door (+X of the body).</summary>
    public static readonly Quaternion FacingOut = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private static readonly Lazy<VehicleModel> _model = new(() => Vehicles.Helicopter());

    /// <summary>
    /// The body under <paramref name="parent"/>, its rotor pivots turned so each spins about the
    /// pivot's own <paramref name="mainAxis"/> and <paramref name="tailAxis"/> (a spinner turns
    /// about a fixed local axis), and the dark door opening the door slides over.
    /// </summary>
    public static (SceneObject Body, SceneObject Main, SceneObject Tail) Build(SceneObject parent, Vector3 mainAxis, Vector3 tailAxis)
    {
        var model = _model.Value;
        var body = Place.Mesh("body", model.Body, Vector3.Zero, parent: parent);
        var main = Spinner(body, model.Spinner("main_rotor"), mainAxis);
        var tail = Spinner(body, model.Spinner("tail_rotor"), tailAxis);
        Place.Mesh("door opening", IntroMeshes.DoorOpening, DoorCentre - new Vector3(0.02f, 0f, 0f), parent: body);
        return (body, main, tail);
    }

    private static SceneObject Spinner(SceneObject body, VehicleSpinner spinner, Vector3 localAxis)
    {
        var turn = FromTo(localAxis, spinner.SpinAxis);
        var pivot = Place.Object(spinner.Name, spinner.Pivot, turn, body);
        Place.Mesh(spinner.Name + " blades", spinner.Mesh, Vector3.Zero, Quaternion.Inverse(turn), pivot);
        return pivot;
    }

    // The shortest turn that carries direction a onto direction b.
    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a);
        b = Vector3.Normalize(b);
        var axis = Vector3.Cross(a, b);
        var dot = Vector3.Dot(a, b);
        if (axis.LengthSquared() < 1e-10f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}

using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Game.Enemies;

/// <summary>
/// The flight of a shot's tracer: each time its object is switched on it flies from where it
/// stands along its forward, then switches itself off after <see cref="Life"/> seconds, ready
/// to be placed for the next shot.
/// </summary>
public sealed class Tracer : Behaviour
{
    /// <summary>Metres per second.</summary>
    public float Speed = 150f;

    /// <summary>Seconds of game time it shows.</summary>
    public float Life = 0.1f;

    private Vector3 _origin;
    private float _age;

    protected override void OnEnable()
    {
        _origin = Transform.Position;
        _age = 0f;
    }

    protected override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Life) SceneObject.SetActive(false);
        else Transform.Position = _origin + Transform.Forward * (Speed * _age);
    }
}

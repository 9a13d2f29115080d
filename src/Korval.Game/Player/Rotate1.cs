#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Game.Player;

/// <summary>Spins its object about its own forward axis; a positive speed turns the negative way.</summary>
public sealed class Rotate1 : Behaviour
{
    /// <summary>Degrees per second of game time.</summary>
    public float speed;

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, -(Clock.DeltaTime * speed));
}

#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Campaign;

/// <summary>Removes its own object a few seconds of game time after the object first comes up: for short-lived things.</summary>
public sealed class destroyedTimer : Behaviour
{
    /// <summary>Seconds from the object's first appearance to its removal.</summary>
    public float _timeToDestroy = 2f;

    protected override void Start() => SceneObject.Destroy(SceneObject, _timeToDestroy);
}

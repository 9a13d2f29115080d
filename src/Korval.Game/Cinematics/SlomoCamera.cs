#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Cinematics;

/// <summary>Switches a running bullet shot to a faster slow motion, for the last stretch of its flight.</summary>
public sealed class SlomoCamera : Behaviour
{
    /// <summary>The shot it speeds up.</summary>
    public RealisticBulletEffect? effect;

    /// <summary>The time scale after the speed-up.</summary>
    public float timeScaleOfspeedy = 0.5f;

    /// <summary>Speeds <see cref="effect"/> up to <see cref="timeScaleOfspeedy"/>.</summary>
    public void GoSpeedy() => effect?.SpeedUPBoy(timeScaleOfspeedy);
}

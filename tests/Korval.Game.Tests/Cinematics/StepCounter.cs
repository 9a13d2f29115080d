using Korval.Engine.Core;

namespace Korval.Game.Tests.Cinematics;

/// <summary>Counts the physics steps it sees.</summary>
internal sealed class StepCounter : Behaviour
{
    public int Count { get; private set; }

    protected override void FixedUpdate() => Count++;
}

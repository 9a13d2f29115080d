using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>Marks an effect object as the sand storm effect; the effect itself is its particles.</summary>
public sealed class APESandShtorm : Behaviour;

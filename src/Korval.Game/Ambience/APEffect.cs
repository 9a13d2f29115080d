using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>Marks an object as an ambient effect of no particular kind; the effect itself is its particles.</summary>
public sealed class APEffect : Behaviour;

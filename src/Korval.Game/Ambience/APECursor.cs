using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>Marks an effect object as the cursor effect; the effect itself is its particles.</summary>
public sealed class APECursor : Behaviour;

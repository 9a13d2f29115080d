using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>Marks the object that groups a scene's teleport points.</summary>
public sealed class APETeleportRoot : Behaviour;

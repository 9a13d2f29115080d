using Korval.Engine.Core;

namespace Korval.Game.Ambience;

/// <summary>Marks an effect object with a number for scene tools.</summary>
public sealed class APEComponent : Behaviour
{
    /// <summary>The effect's number; −1 until a scene gives one.</summary>
    public int ID = -1;
}

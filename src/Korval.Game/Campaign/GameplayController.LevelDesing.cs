using Korval.Engine.Core;

namespace Korval.Game.Campaign;

public sealed partial class GameplayController
{
    /// <summary>
    /// The scene side of one level: where the player starts and which root holds the level's
    /// enemies, triggers and props. Index i of <see cref="AllLevels"/> belongs to level i of the
    /// campaign, so the two are authored in step.
    /// </summary>
    public sealed class LevelDesing
    {
        /// <summary>Where the player is placed, and which way he faces, when the level starts.</summary>
        public Transform? PlayerStartPose;

        /// <summary>Root of everything that belongs to the level; only the chosen level's root is active.</summary>
        public SceneObject? LevelObj;

        /// <summary>Spare bullets handed out with the sniper rifle on a sniper level.</summary>
        public int SniperBullets = 5;

        /// <summary>
        /// Builds what the level holds under <see cref="LevelObj"/> and sets
        /// <see cref="PlayerStartPose"/>; run once, just before the level is first activated, so a
        /// scene of many levels builds only the one played. Null when the level was built with
        /// the scene.
        /// </summary>
        public Action<LevelDesing>? Contents;

        /// <summary>Builds the level's contents if they are still to be built.</summary>
        public void BuildContents()
        {
            var contents = Contents;
            Contents = null;
            contents?.Invoke(this);
        }
    }
}

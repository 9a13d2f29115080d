using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Game.Campaign;
using Korval.Game.Cinematics;
using Korval.Game.Enemies;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes;

/// <summary>
/// A tool scene for watching the bullet camera: the gameplay scene on a sniper level that one
/// kill wins, with a soldier standing <see cref="Range"/> metres down the yard and the player
/// holding a rested sniper rifle on his head with the trigger pulled, so the winning shot
/// leaves on the first frames; the objective panel is closed as it opens.
/// </summary>
public static class KillCamTrialScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "KillCamTrial";

    /// <summary>Metres down the yard from the player's start to the soldier, a middling sniper distance.</summary>
    public const float Range = 80f;

    /// <summary>Builds the scene; every level of its one mission is the one-kill sniper level.</summary>
    public static IEnumerable<float> Build(GameplayArt art)
    {
        var trial = new Level { objective = "Take the shot", target = 1, isSniperLevel = true };
        var mission = new Mission { name = "Bullet camera trial", Levels = [.. Enumerable.Repeat(trial, GameBuild.LevelCount)] };
        var levels = new List<GameplayController.LevelDesing>();
        return KorvalGameScene.Build([mission], art, Yards(levels), levels, driving: _ => false, rig => Arrange(rig, art));
    }

    private static IEnumerable<float> Yards(List<GameplayController.LevelDesing> levels)
    {
        var yards = new List<(SceneObject Root, Transform Start)>();
        foreach (var progress in TestGrounds.Build(GameBuild.LevelCount, yards)) yield return progress;
        foreach (var (root, start) in yards) levels.Add(new GameplayController.LevelDesing { LevelObj = root, PlayerStartPose = start });
    }

    private static void Arrange(FirstPersonRig rig, GameplayArt art)
    {
        var soldier = EnemySoldier.Build(
            new EnemySetup { Name = "Target", Position = TestGrounds.Start with { Y = 0f, Z = TestGrounds.Start.Z + Range }, Yaw = 180f },
            EnemySoldierArt.Create(SoldierUniform.EnemyDark, art.Sounds));
        var head = soldier.SceneObject.GetComponentsInChildren<Damage>().First(zone => zone.CompareTag(Damage.HeadTag)).Transform.Position;
        var eye = TestGrounds.Start + rig.Camera.Transform.LocalPosition;
        var pitch = MathF.Atan2(eye.Y - head.Y, head.Z - eye.Z) * 180f / MathF.PI;
        rig.Camera.Transform.LocalRotation = Euler.ToQuaternion(pitch, 0f, 0f);
        var rifle = rig.Gun(KillCam.SniperRifle);
        (rifle.Owned, rifle.BulletsLeft, rifle.Spread, rifle.AimSpread) = (true, rifle.BulletsPerMag, 0f, 0f);
        rig.Arsenal.CurrentIndex = KillCam.SniperRifle;
        ((InputControl)rig.Input).Fire_UI(true);
        new SceneObject("TrialBriefing").AddComponent<KillCamTrialBriefing>();
    }
}

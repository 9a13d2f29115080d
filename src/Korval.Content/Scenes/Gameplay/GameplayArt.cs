using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Content.Sound;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// Everything the gameplay scene is drawn and heard with, made once at start-up, so replaying a
/// level or coming back from the menu builds no meshes, pictures or sounds again.
/// </summary>
public sealed class GameplayArt
{
    public GameplayArt(SoundLibrary sounds, MenuArt menus)
    {
        Sounds = sounds;
        Menus = menus;
        Hud = new HudArt();
        Rig = PlayerArt.Create(sounds);
        Enemies = EnemySoldierArt.Create(SoldierUniform.EnemyKhaki, sounds);
    }

    public SoundLibrary Sounds { get; }

    public MenuArt Menus { get; }

    internal HudArt Hud { get; }

    internal RigArt Rig { get; }

    internal EnemySoldierArt Enemies { get; }
}

using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Content.Art;

/// <summary>
/// Every picture the menus show, made once at start-up and shared by the scenes that use them,
/// so entering a menu again uploads nothing new.
/// </summary>
public sealed class MenuArt
{
    public MenuArt()
    {
        Backdrop = new Sprite(MenuBackdrop.Create());
        SoundOn = Sprite("sound-on", MenuIcons.SoundOn());
        SoundOff = Sprite("sound-off", MenuIcons.SoundOff());
        MusicOn = Sprite("music-on", MenuIcons.MusicOn());
        MusicOff = Sprite("music-off", MenuIcons.MusicOff());
        Lock = Sprite("lock", MenuIcons.Padlock());
        UnlockAll = Sprite("unlock-all", MenuIcons.Padlock(open: true));
        Grenade = Sprite("grenade", MenuIcons.Grenade());
        Coin = Sprite("coin", MenuIcons.Coin());
        LevelTile = new Sprite(Tile());
        Guns = Weapons.Slots.ToDictionary(slot => slot, slot => Sprite("gun-" + slot, Weapons.Icon(slot, 256, 128)));
    }

    public Sprite Backdrop { get; }
    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite Lock { get; }
    public Sprite UnlockAll { get; }
    public Sprite Grenade { get; }
    public Sprite Coin { get; }

    /// <summary>A level button's face: slate, lighter at the top, with an amber foot. White shows it as drawn; grey dims it.</summary>
    public Sprite LevelTile { get; }

    /// <summary>Side-on silhouettes of the weapons by slot name.</summary>
    public IReadOnlyDictionary<string, Sprite> Guns { get; }

    private static Texture Tile()
    {
        const int size = 64;
        var icon = new IconImage(size, size);
        for (var y = 0; y < size; y++)
            icon.FillRectangle(0, y, size, y + 1, Color.Lerp(Color.FromHex(0x3A4F66), Color.FromHex(0x223041), y / (size - 1f)));
        icon.FillRectangle(0, size - 4, size, size, Color.FromHex(0xE2A93B));
        return new Texture("level-tile", size, size, icon.Pixels);
    }

    private static Sprite Sprite(string name, IconImage icon) => new(new Texture(name, icon.Width, icon.Height, icon.Pixels));
}

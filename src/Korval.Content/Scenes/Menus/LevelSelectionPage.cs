using System.Globalization;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// Level selection: a grid of numbered tiles, then a caption as the grid's last child, and a card
/// where the chosen level's briefing is typed. Every level but the first wears a lock overlay:
/// the first is always open, and winning level n uncovers the lock of level n + 1.
/// </summary>
internal static class LevelSelectionPage
{
    private const int Columns = 5;
    private const float Tile = 128f;
    private const float Gap = 18f;

    public static PanelGroup Build(SceneObject canvas, UIManager ui, int levelCount, MenuArt art)
    {
        var page = MenuKit.Menu(canvas, UIManager.LevelSelectionName);
        var root = page.SceneObject;
        MenuKit.Label(root, "Heading", "SELECT LEVEL", 60, 40, 600, 70, 52, MenuKit.Light);
        MenuKit.Secondary(root, "Back", "BACK", 1080, 48, 140, 56, ui.Back);
        var rows = (levelCount + Columns - 1) / Columns;
        var grid = MenuKit.Place(root, "LevelGrid", 60, 150, Columns * Tile + (Columns - 1) * Gap, rows * Tile + (rows - 1) * Gap);
        var locks = new SceneObject[levelCount - 1];
        for (var level = 0; level < levelCount; level++)
        {
            var tile = LevelTile(grid, ui, level, art);
            if (level > 0) locks[level - 1] = Lock(tile, art);
        }
        MenuKit.Label(grid, "Caption", "Win a level to open the next one.", 0, rows * (Tile + Gap), 700, 36, 20, MenuKit.Dim);
        ui.LevelParent = grid;
        ui.lockButtons = locks;
        Briefing(root, ui);
        return page;
    }

    // The menu tints the face white when the level is open and grey when it is not.
    private static SceneObject LevelTile(SceneObject grid, UIManager ui, int level, MenuArt art)
    {
        var (column, row) = (level % Columns, level / Columns);
        var face = MenuKit.Box(grid, "Level " + (level + 1), column * (Tile + Gap), row * (Tile + Gap), Tile, Tile, Color.White);
        face.Sprite = art.LevelTile;
        MenuKit.Pressable(face).OnClick.AddListener(() => ui.SelectLevel(level));
        MenuKit.Label(face.SceneObject, "Number", (level + 1).ToString(CultureInfo.InvariantCulture), 0, 0, Tile, Tile - 6, 52, MenuKit.Light, TextAlignment.MiddleCenter);
        return face.SceneObject;
    }

    private static SceneObject Lock(SceneObject tile, MenuArt art)
    {
        var overlay = MenuKit.Box(tile, "Lock", 0, 0, Tile, Tile, MenuKit.Card.WithAlpha(0.5f)).SceneObject;
        MenuKit.Picture(overlay, "Padlock", art.Lock, Tile - 44, 8, 36, 36, MenuKit.Dim);
        return overlay;
    }

    private static void Briefing(SceneObject root, UIManager ui)
    {
        var card = MenuKit.TitledCard(root, "Briefing", "BRIEFING", 820, 150, 400, 470);
        ui.LevelTxt = MenuKit.Label(card, "LevelNumber", "", 32, 84, 200, 40, 28, MenuKit.Amber);
        MenuKit.Label(card, "RewardLabel", "REWARD", 230, 84, 140, 20, 14, MenuKit.Dim, TextAlignment.UpperRight);
        ui.RewardTxt = MenuKit.Label(card, "Reward", "", 230, 102, 140, 30, 26, MenuKit.Light, TextAlignment.UpperRight);
        MenuKit.Box(card, "Rule", 32, 146, 336, 2, MenuKit.Slate);
        ui.DescriptionTxt = MenuKit.Label(card, "Description", "Choose a level to read its briefing.", 32, 164, 336, 210, 21, MenuKit.Light, TextAlignment.UpperLeft);
        var start = MenuKit.Box(card, "GameStart", 0, 400, 400, 70, MenuKit.Amber).SceneObject;
        MenuKit.Label(start, "Ready", "GET READY - DEPLOYING", 0, 0, 400, 70, 24, MenuKit.Ink, TextAlignment.MiddleCenter);
        start.SetActive(false);
        ui.GameStartPanel = start;
    }
}

using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Content.Scenes.Menus;

/// <summary>The canvas every menu screen is drawn on, with the dusk backdrop stretched over the whole window.</summary>
internal static class Backdrop
{
    public static SceneObject Canvas(MenuArt art)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = new SceneObject("Backdrop", canvas).AddComponent<Image>();
        picture.Sprite = art.Backdrop;
        return canvas;
    }
}

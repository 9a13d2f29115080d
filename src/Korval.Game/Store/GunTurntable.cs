#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.UI;

namespace Korval.Game.Store;

/// <summary>
/// The store's preview of the selected item: its model stands on a turntable in a small stage
/// of its own, filmed into the preview picture, and the player turns it by dragging. The stage
/// is live only while the picture shows (its panels not faded out), so the rest of the menu
/// neither draws it nor turns it. Selecting an item shows its model and title and marks its
/// card; the first item is selected when the preview first appears.
/// </summary>
public sealed class GunTurntable : Behaviour
{
    /// <summary>The world-side stage: the turntable with the models and the camera that films them.</summary>
    public SceneObject? stage;

    /// <summary>The items the turntable can show, in card order.</summary>
    public TurntableItem[] items = [];

    /// <summary>The picture the stage's camera draws into.</summary>
    public UiWidget? picture;

    /// <summary>Shows the selected item's title.</summary>
    public Text? titleTxt;

    /// <summary>The identifier of the item on the turntable; empty before the first selection.</summary>
    public string Selected { get; private set; } = "";

    /// <summary>Puts the item <paramref name="productId"/> on the turntable; an identifier not among <see cref="items"/> changes nothing.</summary>
    public void Select(string productId)
    {
        var chosen = Array.FindIndex(items, i => i.ProductID == productId);
        if (chosen < 0)
        {
            Log.Warning($"turntable: no item '{productId}' to show");
            return;
        }
        for (var i = 0; i < items.Length; i++)
        {
            items[i].model?.SetActive(i == chosen);
            items[i].highlight?.SetActive(i == chosen);
        }
        if (titleTxt is not null) titleTxt.Content = items[chosen].title;
        Selected = productId;
    }

    protected override void Start()
    {
        if (Selected.Length == 0 && items.Length > 0) Select(items[0].ProductID);
    }

    protected override void Update() =>
        ShowStage(picture.IsLive() && picture!.SceneObject.ActiveInHierarchy && picture.Opacity > 0f);

    protected override void OnDisable() => ShowStage(false);

    private void ShowStage(bool shown)
    {
        if (stage.IsLive() && stage!.ActiveSelf != shown) stage.SetActive(shown);
    }
}

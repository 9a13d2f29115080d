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
    public SceneObject? Stage;

    /// <summary>The items the turntable can show, in card order.</summary>
    public TurntableItem[] Items = [];

    /// <summary>The picture the stage's camera draws into.</summary>
    public UiWidget? Picture;

    /// <summary>Shows the selected item's title.</summary>
    public Text? TitleText;

    /// <summary>The identifier of the item on the turntable; empty before the first selection.</summary>
    public string Selected { get; private set; } = "";

    /// <summary>Puts the item <paramref name="productId"/> on the turntable; an identifier not among <see cref="Items"/> changes nothing.</summary>
    public void Select(string productId)
    {
        var chosen = Array.FindIndex(Items, i => i.ProductID == productId);
        if (chosen < 0)
        {
            Log.Warning($"turntable: no item '{productId}' to show");
            return;
        }
        for (var i = 0; i < Items.Length; i++)
        {
            Items[i].Model?.SetActive(i == chosen);
            Items[i].Highlight?.SetActive(i == chosen);
        }
        if (TitleText is not null) TitleText.Content = Items[chosen].Title;
        Selected = productId;
    }

    protected override void Start()
    {
        if (Selected.Length == 0 && Items.Length > 0) Select(Items[0].ProductID);
    }

    protected override void Update() =>
        ShowStage(Picture.IsLive() && Picture.SceneObject.ActiveInHierarchy && Picture.Opacity > 0f);

    protected override void OnDisable() => ShowStage(false);

    private void ShowStage(bool shown)
    {
        if (Stage.IsLive() && Stage.ActiveSelf != shown) Stage.SetActive(shown);
    }
}

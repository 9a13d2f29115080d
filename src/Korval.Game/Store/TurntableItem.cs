using Korval.Engine.Core;

namespace Korval.Game.Store;

/// <summary>One store item as the turntable knows it: its identifier, the title over the preview, its model on the turntable and the mark on its card while it is the one shown.</summary>
public sealed class TurntableItem
{
    /// <summary>The store identifier ("mp5", "grenades", ...).</summary>
    public string ProductID = "";

    /// <summary>The title shown over the preview.</summary>
    public string Title = "";

    /// <summary>The item's model on the turntable, shown only while the item is selected.</summary>
    public SceneObject? Model;

    /// <summary>The mark on the item's card, shown only while the item is selected.</summary>
    public SceneObject? Highlight;
}

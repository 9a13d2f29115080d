namespace Korval.Kits.FirstPerson;

/// <summary>
/// Something the player can use when the crosshair rests on it; its collider's object carries
/// the tag "Usable" and this component sits there or on a parent.
/// </summary>
public interface IUsableItem
{
    /// <summary>The tag of the object whose collider the crosshair finds the item by.</summary>
    const string Tag = "Usable";

    /// <summary>The text the pick-up panel shows for the item.</summary>
    string ItemText { get; }
}

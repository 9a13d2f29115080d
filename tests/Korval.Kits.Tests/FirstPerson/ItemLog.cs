using Korval.Engine.Core;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>A usable item that remembers the messages it was sent and by whom.</summary>
internal sealed class ItemLog : Behaviour, IUsableItem
{
    public List<string> Messages { get; } = [];

    public string ItemText { get; set; } = "Crate";

    public void PickUpItem(SceneObject player) => Messages.Add("PickUpItem " + player.Name);

    public void ActivateObject(SceneObject player) => Messages.Add("ActivateObject " + player.Name);
}

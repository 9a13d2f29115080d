namespace Korval.Engine.UI;

/// <summary>What the panel groups above an object add up to: opacity, interactable and touch capture.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksTouches)
{
    public static GroupState None => new(1f, true, true);

    public GroupState Under(PanelGroup group)
    {
        var parent = group.IgnoreParentGroups ? None : this;
        return new GroupState(parent.Alpha * group.Alpha, parent.Interactable && group.Interactable, parent.BlocksTouches && group.BlocksTouches);
    }
}

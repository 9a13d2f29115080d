using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>An input record that remembers what the crosshair asked the pick-up panel to do.</summary>
internal sealed class RecordingInput : InputRecord
{
    public List<(bool Show, string Text)> Panel { get; } = [];

    public override void ShowPickUpControls(bool canShow, string itemInfo) => Panel.Add((canShow, itemInfo));
}

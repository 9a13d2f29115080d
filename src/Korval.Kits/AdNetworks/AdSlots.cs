namespace Korval.Kits.AdNetworks;

/// <summary>A network's slots by placement or location name, made on first use.</summary>
internal sealed class AdSlots(SimulatedNetwork network)
{
    private readonly Dictionary<string, AdSlot> _slots = [];

    public AdSlot this[string name]
    {
        get
        {
            if (!_slots.TryGetValue(name, out var slot)) _slots[name] = slot = new AdSlot(network);
            return slot;
        }
    }
}

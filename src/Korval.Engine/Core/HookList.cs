namespace Korval.Engine.Core;

/// <summary>
/// Components that override one per-frame hook, in the order they woke. Removal leaves a hole
/// that is compacted at the end of the frame, so iteration never shifts under the loop.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        var i = _items.IndexOf(component);
        if (i < 0) return;
        _items[i] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _items.RemoveAll(static c => c is null);
        _holes = 0;
    }
}

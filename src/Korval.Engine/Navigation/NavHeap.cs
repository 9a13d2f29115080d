namespace Korval.Engine.Navigation;

/// <summary>
/// The planner's open list: a binary min-heap of cells by key. A cell whose cost improves is
/// pushed again and its stale entry skipped when popped, which is cheaper than a decrease-key.
/// The arrays start at the capacity the planner expects, grow by doubling if a search needs
/// more, and are kept for every later search.
/// </summary>
internal sealed class NavHeap
{
    private int[] _cells;
    private float[] _keys;
    private int _count;

    public NavHeap(int capacity)
    {
        _cells = new int[capacity];
        _keys = new float[capacity];
    }

    public long MemoryBytes => _cells.Length * (long)(sizeof(int) + sizeof(float));

    public void Clear() => _count = 0;

    public void Push(int cell, float key)
    {
        if (_count == _cells.Length)
        {
            Array.Resize(ref _cells, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        var k = _count++;
        while (k > 0)
        {
            var parent = (k - 1) / 2;
            if (_keys[parent] <= key) break;
            _cells[k] = _cells[parent];
            _keys[k] = _keys[parent];
            k = parent;
        }
        _cells[k] = cell;
        _keys[k] = key;
    }

    public bool TryPop(out int cell)
    {
        if (_count == 0)
        {
            cell = -1;
            return false;
        }
        cell = _cells[0];
        var lastCell = _cells[--_count];
        var lastKey = _keys[_count];
        var k = 0;
        while (true)
        {
            var child = 2 * k + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _cells[k] = _cells[child];
            _keys[k] = _keys[child];
            k = child;
        }
        _cells[k] = lastCell;
        _keys[k] = lastKey;
        return true;
    }
}

namespace Korval.Rendering;

/// <summary>
/// GPU copies of content objects, keyed by reference: uploaded on first use, uploaded again when
/// the source's version moves, and unloaded when not drawn in the latest frame
/// (<see cref="ReleaseUnused"/>) or on dispose.
/// </summary>
internal abstract class GpuCache<TSource, TGpu> : IDisposable where TSource : class
{
    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _unused = [];
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>Starts a new frame for <see cref="ReleaseUnused"/>'s bookkeeping.</summary>
    public void NextFrame() => _frame++;

    /// <summary>The GPU copy of <paramref name="source"/>, uploading it if needed.</summary>
    public TGpu Get(TSource source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry(Upload(source), VersionOf(source));
            _entries.Add(source, entry);
        }
        else if (entry.Version != VersionOf(source))
        {
            entry.Gpu = Reload(source, entry.Gpu);
            entry.Version = VersionOf(source);
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Unloads every copy not asked for since the last <see cref="NextFrame"/>.</summary>
    public void ReleaseUnused()
    {
        foreach (var (source, entry) in _entries)
            if (entry.LastUsed != _frame) _unused.Add(source);
        foreach (var source in _unused)
        {
            Unload(_entries[source].Gpu);
            _entries.Remove(source);
        }
        _unused.Clear();
    }

    /// <summary>Unloads the copy of <paramref name="source"/>, if there is one.</summary>
    public void Forget(TSource source)
    {
        if (_entries.Remove(source, out var entry)) Unload(entry.Gpu);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry.Gpu);
        _entries.Clear();
    }

    protected abstract TGpu Upload(TSource source);

    protected abstract void Unload(TGpu gpu);

    /// <summary>The source's change counter; sources that never change keep the default 0.</summary>
    protected virtual int VersionOf(TSource source) => 0;

    /// <summary>Replaces a stale copy; by default unloads it and uploads afresh.</summary>
    protected virtual TGpu Reload(TSource source, TGpu stale)
    {
        Unload(stale);
        return Upload(source);
    }

    private sealed class Entry(TGpu gpu, int version)
    {
        public TGpu Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; }
    }
}

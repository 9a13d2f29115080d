namespace Korval.Engine.UI;

/// <summary>
/// The listeners of a UI event, copied on write: an invocation walks the array it started
/// with, so listeners may remove and re-bind listeners (the menus do) without disturbing it,
/// and invoking allocates nothing.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _items = [];

    public void Add(TDelegate listener) => _items = [.. _items, listener];

    public void Remove(TDelegate listener)
    {
        var i = Array.IndexOf(_items, listener);
        if (i < 0) return;
        _items = [.. _items.AsSpan(0, i), .. _items.AsSpan(i + 1)];
    }

    public void Clear() => _items = [];

    public ListenerList<TDelegate> Copy() => new() { _items = _items };

    /// <summary>Calls every listener through <paramref name="call"/>; one that throws is logged and the rest still run.</summary>
    public void Invoke<TArg>(Action<TDelegate, TArg> call, TArg arg)
    {
        foreach (var listener in _items)
        {
            try { call(listener, arg); }
            catch (Exception e) { Report(listener, e); }
        }
    }

    private static void Report(Delegate listener, Exception e) =>
        Logging.Log.Error($"UI listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {Logging.ExceptionText.Of(e)}");
}

namespace Korval.Engine.UI;

/// <summary>
/// An event without an argument, such as a button's click. A listener that throws is logged
/// and the others still run; listeners added or removed during an invocation take effect
/// from the next one.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners;

    /// <summary>Creates an event with no listeners.</summary>
    public UiEvent() => _listeners = new();

    private UiEvent(ListenerList<Action> listeners) => _listeners = listeners;

    /// <summary>Adds <paramref name="listener"/>; adding it twice makes it run twice.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs every listener in the order they were added.</summary>
    public void Invoke() => _listeners.Invoke(static (listener, _) => listener(), 0);

    /// <summary>An independent event with the same listeners (for copied widgets).</summary>
    internal UiEvent Copy() => new(_listeners.Copy());
}

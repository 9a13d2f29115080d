namespace Korval.Engine.UI;

/// <summary>
/// An event with one argument, such as a slider's new value. A listener that throws is logged
/// and the others still run; listeners added or removed during an invocation take effect
/// from the next one.
/// </summary>
/// <typeparam name="T">The argument's type.</typeparam>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners;

    /// <summary>Creates an event with no listeners.</summary>
    public UiEvent() => _listeners = new();

    private UiEvent(ListenerList<Action<T>> listeners) => _listeners = listeners;

    /// <summary>Adds <paramref name="listener"/>; adding it twice makes it run twice.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs every listener with <paramref name="value"/>, in the order they were added.</summary>
    public void Invoke(T value) => _listeners.Invoke(static (listener, v) => listener(v), value);

    /// <summary>An independent event with the same listeners (for copied widgets).</summary>
    internal UiEvent<T> Copy() => new(_listeners.Copy());
}

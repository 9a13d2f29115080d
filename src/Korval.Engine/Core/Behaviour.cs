namespace Korval.Engine.Core;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>
    /// Whether the behaviour runs. Switching it on calls OnEnable (and queues Start the first
    /// time) when the object is active; switching it off calls OnDisable.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <inheritdoc />
    public override bool IsEnabledSelf => _enabled;
}

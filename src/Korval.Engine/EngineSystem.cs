using Korval.Engine.Core;

namespace Korval.Engine;

/// <summary>
/// A service that takes part in the frame beside the components: physics steps in the fixed
/// step, agents and animators after updates, the GUI pass. Created on first use with
/// <see cref="Runtime.GetSystem{T}"/>, one per runtime, and disposed with it, the newest first,
/// so a system can still use those made before it while it lets go of what it owns.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>Systems run in ascending order within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>
    /// At the start of the frame, after the input snapshot and the pending Starts and before the
    /// fixed steps: what a system settles here (such as which touches the UI took) holds for all
    /// game code of the frame.
    /// </summary>
    protected internal virtual void FrameStart() { }

    /// <summary>After every component's FixedUpdate, once per fixed step of <paramref name="dt"/> game seconds.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>After updates, delayed calls and routines; before LateUpdate.</summary>
    protected internal virtual void AfterUpdate(float dt) { }

    /// <summary>In the GUI pass, after every component's OnGui.</summary>
    protected internal virtual void Gui() { }

    /// <summary>When a component that had woken is destroyed.</summary>
    protected internal virtual void ComponentDestroyed(Component component) { }

    /// <summary>After the previous scene was unloaded and before the new one wakes.</summary>
    protected internal virtual void SceneChanged() { }

    /// <summary>Lets go of what the system owns (native worlds, devices); the runtime calls it once, at its end.</summary>
    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases what the system owns; <paramref name="disposing"/> is true when called from <see cref="Dispose()"/>.</summary>
    protected virtual void Dispose(bool disposing) { }
}

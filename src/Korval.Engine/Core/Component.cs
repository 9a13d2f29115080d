using System.Collections;
using Korval.Engine.Physics;
using Korval.Engine.Scheduling;

namespace Korval.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="Core.SceneObject"/>. Lifecycle hooks are
/// empty virtual methods: override the ones you need, no base call is required.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Name of the owning object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Tag of the owning object.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Whether this component itself was destroyed (or its object was).</summary>
    public bool IsDestroyed => SelfDestroyed || (_owner?.IsDestroyed ?? true);

    /// <summary>Whether the component counts as switched on; only behaviours can be switched off.</summary>
    public virtual bool IsEnabledSelf => true;

    /// <summary>Live, on an object active in the hierarchy, and switched on.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && SceneObject.ActiveInHierarchy && IsEnabledSelf;

    /// <summary>How far the component has come through its life.</summary>
    internal LifecycleStage Stage { get; set; }

    /// <summary>Whether the last of OnEnable and OnDisable to run was OnEnable.</summary>
    internal bool EnableDelivered { get; set; }

    internal bool IsAwake => Stage is >= LifecycleStage.Awake and <= LifecycleStage.Started or LifecycleStage.Destroying;
    internal bool SelfDestroyed => Stage >= LifecycleStage.Destroying;
    internal ComponentHooks Hooks => ComponentHooks.For(GetType());

    /// <summary>Whether the owning object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on the owning object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first live component of type <typeparamref name="T"/> on the owning object, which must carry one.</summary>
    public T GetRequiredComponent<T>() where T : class => SceneObject.GetRequiredComponent<T>();

    /// <summary>Runs the operation called <paramref name="operation"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string operation, float seconds) => Runtime.Require().Invoker.Schedule(this, operation, seconds, -1);

    /// <summary>Runs <paramref name="operation"/> after <paramref name="seconds"/>, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string operation, float seconds, float interval) =>
        Runtime.Require().Invoker.Schedule(this, operation, seconds, Math.Max(interval, 1e-4f));

    /// <summary>Cancels the pending delayed calls of <paramref name="operation"/> on this component.</summary>
    public void CancelInvoke(string operation) => Runtime.Require().Invoker.Cancel(this, operation);

    /// <summary>Cancels every pending delayed call on this component.</summary>
    public void CancelInvoke() => Runtime.Require().Invoker.Cancel(this, null);

    /// <summary>Whether a delayed call of <paramref name="operation"/> is pending on this component.</summary>
    public bool IsInvoking(string operation) => Runtime.Require().Invoker.IsPending(this, operation);

    /// <summary>Starts a timed routine on this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Require().Routines.Start(this, routine);

    /// <summary>Stops one routine started on this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines() => Runtime.Require().Routines.StopAll(this);

    /// <summary>Once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>, after every Awake of its scene.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every fixed step of game time, before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame, after updates, delayed calls, routines, agents and animators.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Every frame, in the immediate-mode GUI pass.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>When the component or its object is removed (only if it had woken).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When another collider starts overlapping a trigger on this object (or this object's trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>When another collider stops overlapping a trigger on this object (or this object's trigger).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>When a rigid body of this object touches a collider, or one touches this object.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>
    /// Called on a fresh copy made by <see cref="SceneObject.Instantiate(SceneObject, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
    /// before it wakes: engine components drop runtime state (bodies, handles) copied from the original.
    /// </summary>
    protected internal virtual void ResetCopiedState() { }

    internal void Attach(SceneObject owner) => _owner = owner;

    internal Component CopyForInstantiate(SceneObject newOwner)
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = newOwner;
        copy.Stage = LifecycleStage.Created;
        copy.EnableDelivered = false;
        copy.ResetCopiedState();
        return copy;
    }

    internal void Describe(out string component, out string objectName)
    {
        component = GetType().Name;
        objectName = _owner?.Name ?? "(detached)";
    }
}

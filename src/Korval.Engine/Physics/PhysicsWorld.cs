using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>
/// The runtime's physics: one Jitter world stepped once per fixed step, after every
/// FixedUpdate, with the step's own length (the game may change it at run time). Components
/// register while they are enabled on active objects, so a scene's bodies and colliders leave
/// with it. Each step: owned bodies follow their transforms, forces are applied, Jitter steps,
/// poses are written back, then trigger and collision callbacks run.
/// </summary>
internal sealed partial class PhysicsWorld : EngineSystem
{
    /// <inheritdoc />
    public override int Order => SystemOrder.Physics;

    private readonly World _world = new();
    private readonly ShapeBinder _binder;
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly PhysicsEvents _events;
    private readonly List<Collider> _owned = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<CharacterController> _characters = [];
    private readonly List<ConstantForce> _forces = [];
    private int _lastId;

    public PhysicsWorld()
    {
        _binder = new ShapeBinder(_world);
        _events = new PhysicsEvents(Runtime.Require());
        _contacts = new ContactTracker(_binder, _events);
        _triggers = new TriggerTracker(_binder, Rules, _events, _world.DynamicTree);
        _world.Gravity = Vector3.Zero;
        var filter = new PairFilter(_binder, Rules, _contacts);
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
        Rays = new RayCaster(_world.DynamicTree, _binder);
        Queries = new PhysicsQueries(_world.DynamicTree, _binder, Rules);
        Motor = new CharacterMotor(Queries, Rays);
    }

    /// <summary>Pairs that ignore each other.</summary>
    public CollisionRules Rules { get; } = new();

    /// <summary>Ray casts.</summary>
    public RayCaster Rays { get; }

    /// <summary>Overlap and sweep queries.</summary>
    public PhysicsQueries Queries { get; }

    /// <summary>The collide-and-slide mover shared by every character.</summary>
    public CharacterMotor Motor { get; }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The physics of the running game, created on first use.</summary>
    public static PhysicsWorld Require() => Runtime.Require().GetSystem<PhysicsWorld>();

    /// <summary>The physics of the running game if it was ever used.</summary>
    public static PhysicsWorld? Find() => Runtime.Current?.FindSystem<PhysicsWorld>();

    /// <summary>Gives a collider its pair-ordering number if it has none yet.</summary>
    public void EnsureId(Collider collider)
    {
        if (collider.Id == 0) collider.Id = ++_lastId;
    }

    /// <summary>Makes a body's contacts (with <paramref name="other"/> only, when given) let go after a rule between them changed.</summary>
    public void LetGo(RigidBody body, RigidBody? other = null) => _binder.LetGo(body, other);

    protected internal override void FixedStep(float dt)
    {
        foreach (var collider in _owned) FollowTransform(collider);
        foreach (var force in _forces) force.Apply();
        foreach (var body in _bodies) body.BeforeStep(dt, Gravity);
        _world.Step(dt, multiThread: false);
        foreach (var collider in _owned)
            if (collider.Binding!.Driven) ShapeBinder.Settle(collider.Binding);
        foreach (var body in _bodies) body.AfterStep();
        _contacts.EndStep();
        foreach (var body in _bodies)
            foreach (var collider in body.Colliders) _triggers.Scan(collider);
        foreach (var character in _characters) _triggers.Scan(character);
        _triggers.EndStep();
        _events.Dispatch();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is Collider collider) Rules.Forget(collider);
    }

    // The Jitter world holds its bodies and contacts in native memory of its own.
    protected override void Dispose(bool disposing)
    {
        if (disposing) _world.Dispose();
        base.Dispose(disposing);
    }

    private static void FollowTransform(Collider collider)
    {
        var binding = collider.Binding!;
        var transform = collider.Transform;
        if (transform.Position == binding.SyncedPosition && transform.Rotation == binding.SyncedRotation) return;
        // A character is moved through the pose setters, as its own Move does, so queries meet
        // it at once; anything else game code moves becomes a driven kinematic body.
        if (collider is CharacterController) ShapeBinder.SyncOwnedBody(collider);
        else ShapeBinder.Drive(collider);
    }
}

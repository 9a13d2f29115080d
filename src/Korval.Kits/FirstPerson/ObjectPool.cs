using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The scene's store of short-lived effects, made once when it wakes and reused in rings: when
/// all bullet holes are in use the oldest moves to the newest impact. Bullet holes stick to
/// what they hit and come back here, inactive, when returned.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    [ProcessWide] private static ObjectPool? _instance;
    private BulletHole[] _holes = [];
    private Spark[] _sparks = [];
    private int _nextHole;
    private int _nextSpark;

    /// <summary>The scene's pool, or null when it has none.</summary>
    public static ObjectPool? Instance => _instance.IsLive() ? _instance : null;

    public int BulletHoleCount { get; set; } = 48;

    /// <summary>The hole's mesh: flat in its XY plane, seen from its −Z side.</summary>
    public Mesh? BulletHoleMesh { get; set; }

    public Material BulletHoleMaterial { get; set; } = new() { Color = new Color(0.08f, 0.08f, 0.08f), Lit = false };

    public int SparkCount { get; set; } = 12;

    public Mesh? SparkMesh { get; set; }

    public Material SparkMaterial { get; set; } = new() { Color = new Color(1f, 0.85f, 0.45f), Lit = false };

    /// <summary>How long a spark shows, in real seconds.</summary>
    public float SparkSeconds { get; set; } = 0.08f;

    /// <summary>Puts a bullet hole on <paramref name="surface"/> at <paramref name="point"/>, facing out along <paramref name="normal"/>.</summary>
    public BulletHole PlaceBulletHole(Transform surface, Vector3 point, Vector3 normal)
    {
        var index = _nextHole;
        _nextHole = (_nextHole + 1) % _holes.Length;
        // A hole dies with the object it was stuck to; only then is a new one made.
        if (!_holes[index].IsLive()) _holes[index] = MakeHole();
        var hole = _holes[index];
        var t = hole.Transform;
        t.SetParent(Transform);
        t.Position = point + normal * 0.005f;
        t.Rotation = LookRotation.From(-normal) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(0f, MathF.Tau));
        t.SetParent(surface);
        hole.SceneObject.SetActive(true);
        return hole;
    }

    /// <summary>Shows a spark at <paramref name="point"/>.</summary>
    public void PlaceSpark(Vector3 point, Vector3 normal)
    {
        var index = _nextSpark;
        _nextSpark = (_nextSpark + 1) % _sparks.Length;
        _sparks[index].Show(point + normal * 0.02f, SparkSeconds);
    }

    /// <summary>Takes a bullet hole back: under the pool, inactive.</summary>
    public void Return(BulletHole hole)
    {
        hole.Transform.SetParent(Transform);
        hole.SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (!_instance.IsLive()) _instance = this;
        _holes = new BulletHole[Math.Max(BulletHoleCount, 1)];
        for (var i = 0; i < _holes.Length; i++) _holes[i] = MakeHole();
        _sparks = new Spark[Math.Max(SparkCount, 1)];
        for (var i = 0; i < _sparks.Length; i++) _sparks[i] = Make<Spark>("Spark", SparkMesh, SparkMaterial);
    }

    private BulletHole MakeHole()
    {
        var hole = Make<BulletHole>("Bullet Hole", BulletHoleMesh, BulletHoleMaterial);
        hole.Pool = this;
        return hole;
    }

    private T Make<T>(string name, Mesh? mesh, Material material) where T : Component, new()
    {
        var obj = new SceneObject(name, SceneObject);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var effect = obj.AddComponent<T>();
        obj.SetActive(false);
        return effect;
    }
}

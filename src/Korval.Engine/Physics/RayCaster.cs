using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Korval.Engine.Physics;

/// <summary>
/// Ray casts through Jitter's dynamic tree. Jitter tests convex shapes; mesh triangles are
/// tested here because Jitter's triangle test leaves out edges and corners, and a ray through a
/// shared edge or vertex of a terrain (common on round coordinates) would slip through. The
/// filters are made once and read the current ray from fields, so a cast allocates nothing.
/// </summary>
internal sealed class RayCaster
{
    private readonly DynamicTree _tree;
    private readonly ShapeBinder _binder;
    private readonly DynamicTree.RayCastFilterPre _filter;
    private readonly DynamicTree.RayCastFilterPost _startsInside;
    private int _layerMask;
    private Vector3 _origin;
    private Vector3 _direction;
    private Collider? _meshCollider;
    private float _meshDistance;
    private Vector3 _meshNormal;

    public RayCaster(DynamicTree tree, ShapeBinder binder)
    {
        _tree = tree;
        _binder = binder;
        _filter = Accept;
        // Jitter reports a ray that starts inside a shape as a hit with no normal; skip it and look further.
        _startsInside = static result => result.Normal.LengthSquared() > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f)) return false;
        _origin = origin;
        _direction = direction / length;
        _layerMask = layerMask;
        _meshCollider = null;
        _meshDistance = maxDistance;
        var found = _tree.RayCast(_origin, _direction, maxDistance, _filter, _startsInside, out var proxy, out var normal, out var distance);
        if (_meshCollider is not null && (!found || _meshDistance < distance))
        {
            hit = new RaycastHit(_meshCollider, origin + _direction * _meshDistance, _meshNormal, _meshDistance);
            return true;
        }
        if (!found) return false;
        hit = new RaycastHit(_binder.OwnerOf(proxy!)!, origin + _direction * distance, normal, distance);
        return true;
    }

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (_binder.OwnerOf(proxy) is not { IsTrigger: false } collider || !Layers.Contains(_layerMask, collider.SceneObject.Layer)) return false;
        if (proxy is not TriangleShape triangle) return true;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        if (TriangleRay.Intersect(a, b, c, _origin, _direction, out var distance, out var normal) && distance < _meshDistance)
        {
            _meshCollider = collider;
            _meshDistance = distance;
            _meshNormal = normal;
        }
        return false;
    }
}

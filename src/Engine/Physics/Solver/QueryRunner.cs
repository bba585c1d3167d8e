/*
 * Answers ray, sphere and capsule queries from the solver's tree, passing over triggers and layers
 * outside the mask. Cast and Overlap both start with Begin, which stores the mask for the filters
 * and brings the shapes up to date. The mask and the lists are shared between calls, so queries
 * must not run at the same time, and the span that Overlap returns holds good only until the next
 * Overlap.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics.Solver;

/// <summary>Casts and overlap tests, without allocating.</summary>
internal sealed class QueryRunner
{
    private readonly PhysicsWorld _world;
    private readonly List<IDynamicTreeProxy> _nearby = [];
    private readonly List<Collider> _found = [];
    /// <summary>
    /// Both delegates are made once, since converting IsWanted at each cast would allocate; that is
    /// why the mask travels in a field and not in a closure.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private LayerMask _layers;

    public QueryRunner(PhysicsWorld world) => (_world, _rayFilter, _sweepFilter) = (world, IsWanted, IsWanted);

    private DynamicTree Tree => _world.Solver.DynamicTree;

    public bool Cast(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask? layers, out CastHit hit)
    {
        Begin(layers);
        hit = default;
        // With a unit direction, the reach that comes back is a distance in world units.
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return false;

        if (radius == 0)
        {
            // Results with a Lambda of 0 are turned away, so what is touched at the very start
            // does not count as a hit.
            if (Tree.RayCast(origin.Theirs(), direction.Theirs(), distance, _rayFilter, static result => result.Lambda > 0,
                    out var proxy, out var normal, out var reach))
                hit = new(ColliderOf(proxy!), origin + direction * reach, normal.Ours().Normalized, reach);
        }
        else if (Tree.SweepCastSphere(radius, origin.Theirs(), direction.Theirs(), distance, _sweepFilter,
                     static result => result.Lambda > 0, out var proxy, out _, out var point, out var normal, out var reach))
        {
            // The sweep's normal is turned round, so that both kinds of cast report it in the same
            // sense.
            hit = new(ColliderOf(proxy!), point.Ours(), -normal.Ours().Normalized, reach);
        }
        return hit.Collider != null;
    }

    public ReadOnlySpan<Collider> Overlap(Vector3 from, Vector3 to, float radius, LayerMask? layers)
    {
        Begin(layers);
        // A capsule is a box without width or depth, rounded by the radius: ends at heights 0 and
        // 4 give a half height of 2 about a centre at 2.
        var solid = new ConvexSolid(Vector3.Zero, Vector3.Up * (Vector3.Distance(from, to) / 2), radius);
        var (centre, turn) = ((from + to) / 2, Quaternion.FromTo(Vector3.Up, to - from));
        _found.Clear();
        Tree.Query(_nearby, solid.BoundsAt(centre, turn).Theirs());
        foreach (var proxy in _nearby)
        {
            // The tree compares only bounding boxes, so the exact test must follow. A collider may
            // have several shapes, and the look into _found keeps it from being listed twice.
            var shape = (RigidBodyShape)proxy;
            if (IsWanted(proxy) && !_found.Contains(ColliderOf(proxy)) && NarrowPhase.Overlap(
                    solid, shape, turn.Theirs(), shape.RigidBody.Orientation, centre.Theirs(), shape.RigidBody.Position))
                _found.Add(ColliderOf(proxy));
        }
        _nearby.Clear();
        return CollectionsMarshal.AsSpan(_found);
    }

    private static Collider ColliderOf(IDynamicTreeProxy proxy) => ((IFixtureShape)proxy).Fixture.Collider;

    private bool IsWanted(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { IsTrigger: false } solid && _layers.Has(solid.Layer);

    private void Begin(LayerMask? layers)
    {
        _layers = layers ?? LayerMask.All;
        // Without AutoSyncTransforms a query meets bodies where the last sync or step left them,
        // though stale shapes are still rebuilt.
        if (_world.AutoSyncTransforms)
            _world.Sync(0);
        else
            _world.Rebuild();
    }
}

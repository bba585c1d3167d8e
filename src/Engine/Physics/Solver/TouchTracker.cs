/*
 * Turns the state after a step into calls that tell components a touch began or ended. Actors are
 * marked through Examine while the world syncs and places transforms; Report then gathers their
 * trigger overlaps and solver contacts, and See records each pair with the number of the step. A
 * known pair of an examined actor that lacks the current number has ended. Changes are collected
 * first and announced last, because the hooks they reach may alter the scene.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics.Solver;

/// <summary>Finds the colliders that began or ceased to touch in a step, and tells them. Only what moved is looked at.</summary>
internal sealed class TouchTracker(PhysicsWorld world)
{
    private readonly Roster<Actor> _examined = new();
    /// <summary>
    /// The touching pairs, keyed by the lower and then the higher fixture number, so that a pair
    /// has one entry whichever side finds it.
    /// </summary>
    private readonly Dictionary<(int, int), Pair> _pairs = new(256);
    private readonly List<Pair> _changes = [];
    private readonly List<IDynamicTreeProxy> _nearby = [];

    public void Examine(Actor actor) => _examined.Add(actor);

    public void Forget(Actor actor) => _examined.Remove(actor);

    /// <summary>The solver would take the rougher of two surfaces, which would make ice impossible.</summary>
    public void SetSurface(Arbiter arbiter)
    {
        // Taken by reference, so that the writes below land in the solver's own contact data.
        ref var data = ref arbiter.Handle.Data;
        var a = world.FixturesByShape[data.Key.Key1].Collider.Material;
        var b = world.FixturesByShape[data.Key.Key2].Collider.Material;
        // The smoother surface decides the friction and the bouncier one the restitution: 0.05
        // against 0.6 gives a friction of 0.05. A collider without a material counts as having the
        // default friction and no bounce.
        data.Friction = Math.Min(a?.Friction ?? PhysicsMaterial.DefaultFriction, b?.Friction ?? PhysicsMaterial.DefaultFriction);
        data.Restitution = Math.Max(a?.Bounciness ?? 0, b?.Bounciness ?? 0);
    }

    public void Report()
    {
        foreach (var actor in _examined)
        {
            FindOverlaps(actor);
            // The pair filter lets through only pairs with a dynamic actor, so contacts are looked
            // up from that side.
            if (actor.IsDynamic)
                FindContacts(actor);
        }

        foreach (var (key, pair) in _pairs)
        {
            // A pair with a removed fixture is dropped without an announcement, so the other side
            // hears of no ending. Dictionary allows removal during enumeration.
            if (pair.A.IsRemoved || pair.B.IsRemoved)
            {
                _pairs.Remove(key);
            }
            else if (pair.SeenAt != world.StepCount && (_examined.Contains(pair.A.Actor!) || _examined.Contains(pair.B.Actor!)))
            {
                // An old stamp alone does not end a pair: when neither actor was examined, as with
                // two bodies at rest, nobody looked, and the touch goes on.
                _pairs.Remove(key);
                _changes.Add(pair);
            }
        }
        // Emptied before the announcements, so that a mark made by a hook is kept for the next
        // report.
        foreach (var actor in _examined)
            _examined.Remove(actor);

        // The solver's own order depends on what else the process has simulated.
        _changes.Sort(static (a, b) => (a.A.Number, a.B.Number).CompareTo((b.A.Number, b.B.Number)));
        // A pair that began bears the current step's number and one that ended an older number,
        // which tells the two apart.
        foreach (var pair in _changes)
            Announce(pair, isEntering: pair.SeenAt == world.StepCount);
        _changes.Clear();
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b) => NarrowPhase.Overlap(
        a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position);

    private static void Announce(in Pair pair, bool isEntering)
    {
        // An earlier hook may have switched one off, as a coin that two feet reach in the same step.
        if (pair.A.IsRemoved || pair.B.IsRemoved)
            return;
        // Each side gets a normal that points from the other collider towards itself, hence the
        // opposite signs.
        Tell(pair.A.Collider, new(pair.B.Collider, pair.Point, -pair.Normal), pair.IsTrigger, isEntering);
        Tell(pair.B.Collider, new(pair.A.Collider, pair.Point, pair.Normal), pair.IsTrigger, isEntering);
    }

    private static void Tell(Collider collider, in Contact contact, bool isTrigger, bool isEntering)
    {
        // Read before any hook runs, since a hook could change it. The body's object is told as
        // well, unless it is the collider's own and has been told already.
        var holder = collider.Body?.Owner;
        Tell(collider.Owner, contact, isTrigger, isEntering);
        if (holder != null && holder != collider.Owner)
            Tell(holder, contact, isTrigger, isEntering);
    }

    private static void Tell(SceneObject listener, in Contact contact, bool isTrigger, bool isEntering)
    {
        // The component at index 0 is not told. The count and the active state are read again each
        // time round, because a hook may remove components or switch the object off.
        for (var i = 1; i < listener.Components.Count && listener.IsActiveInHierarchy; i++)
            listener.Components[i].Touched(contact, isTrigger, isEntering);
    }

    private void FindOverlaps(Actor actor)
    {
        foreach (var fixture in actor.Fixtures)
        {
            // Solid scenery can only set off a trigger that rides on a body, and that is found from the body's side.
            if (actor.Body == null && !fixture.Collider.IsTrigger)
                continue;
            foreach (var shape in fixture.Shapes)
            {
                _nearby.Clear();
                world.Solver.DynamicTree.Query(_nearby, shape.WorldBoundingBox);
                foreach (var proxy in _nearby)
                {
                    var other = ((IFixtureShape)proxy).Fixture;
                    // A pair needs a trigger and at least one body; solid pairs are left to
                    // FindContacts. The exact overlap test comes last, as it costs the most.
                    if ((fixture.Collider.IsTrigger || other.Collider.IsTrigger) && (actor.Body ?? other.Actor!.Body) != null
                        && world.Filter.Notice(fixture, other) && Overlap(shape, (RigidBodyShape)proxy))
                        See(new(fixture, other, IsTrigger: true));
                }
            }
        }
        _nearby.Clear();
    }

    private void FindContacts(Actor actor)
    {
        foreach (var arbiter in actor.Solver.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            // Each contact has two bits, four places apart, and the shift folds them together:
            // 0b0010_0000 becomes 0b0010, which picks Contact1 below. Only the lowest contact in
            // use is reported, however many there are.
            var used = (data.UsageMask | data.UsageMask >> 4) & ContactData.MaskContactAll;
            if (used == 0)
                continue;
            var contact = BitOperations.TrailingZeroCount(used) switch
            {
                0 => data.Contact0,
                1 => data.Contact1,
                2 => data.Contact2,
                _ => data.Contact3,
            };
            var (a, b) = (world.FixturesByShape[data.Key.Key1], world.FixturesByShape[data.Key.Key2]);
            // A must be the fixture on Body1, since the point is measured from that body and the
            // normal is taken to lead away from it.
            if (a.Actor!.Solver != arbiter.Body1)
                (a, b) = (b, a);
            See(new(a, b, IsTrigger: false, (arbiter.Body1.Position + contact.RelativePosition1).Ours(), contact.Normal.Ours()));
        }
    }

    private void See(Pair pair)
    {
        // Fixtures 7 and 3 are stored as 3 and 7, and the normal is reversed with them so that it
        // still points from A to B.
        if (pair.A.Number > pair.B.Number)
            pair = pair with { A = pair.B, B = pair.A, Normal = -pair.Normal };
        // This refers to the entry inside the dictionary, so one lookup both finds and stores;
        // nothing may be added to _pairs while it is in use.
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, (pair.A.Number, pair.B.Number), out var isOld);
        // A known pair gets only a new stamp and keeps the point and normal of its first touch,
        // which are also what its ending is announced with.
        known = (isOld ? known : pair) with { SeenAt = world.StepCount };
        if (!isOld)
            _changes.Add(known);
    }

    /// <summary>The normal points from A to B.</summary>
    private readonly record struct Pair(
        Fixture A, Fixture B, bool IsTrigger, Vector3 Point = default, Vector3 Normal = default, long SeenAt = 0);
}

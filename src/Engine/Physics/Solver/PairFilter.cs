/*
 * Decides pair by pair what the solver may bring into contact, from a symmetric table of ignored
 * layers, the colliders' own exceptions, triggers and links. Filter is the broad phase's hook and
 * builds on Notice, which touch tracking also calls by itself, since Filter turns triggers away.
 */
using Jitter2.Collision;

namespace Strideform.Engine.Physics.Solver;

/// <summary>Decides which colliders notice each other.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    /// <summary>
    /// One mask per layer, 0 to 31. Ignoring layers 2 and 5 sets bit 5 of entry 2 and bit 2 of
    /// entry 5, so Notice need read only one side.
    /// </summary>
    private readonly int[] _ignoredLayers = new int[32];

    public void IgnoreLayers(int first, int second, bool isIgnored)
    {
        Set(ref _ignoredLayers[first], 1 << second);
        Set(ref _ignoredLayers[second], 1 << first);

        void Set(ref int bits, int bit) => bits = isIgnored ? bits | bit : bits & ~bit;
    }

    public bool Notice(Fixture a, Fixture b) =>
        a.Actor != b.Actor && (_ignoredLayers[a.Collider.Layer] & 1 << b.Collider.Layer) == 0 && !a.Collider.Ignores(b.Collider);

    /// <summary>Whether the two push each other.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (((IFixtureShape)proxyA).Fixture, ((IFixtureShape)proxyB).Fixture);
        if (a.Collider.IsTrigger || b.Collider.IsTrigger || !(a.Actor!.IsDynamic || b.Actor!.IsDynamic) || !Notice(a, b))
            return false;
        foreach (var link in a.Actor.Links)
        {
            if (link.Joins(b.Actor!))
                return false;
        }
        return true;
    }
}

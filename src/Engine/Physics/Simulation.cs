using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Physics.Solver;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics;

/// <summary>
/// The run's physics: its settings and its queries. A cast passes over what it starts inside, and no query sees
/// triggers. A layer mask left out means every layer.
/// </summary>
public static class Simulation
{
    private static PhysicsWorld World => App.Get<PhysicsWorld>();

    /// <summary>
    /// In units a second squared, in the world; it pulls every body that uses gravity, whatever its mass.
    /// </summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>The kinetic energy for each unit of mass below which a body comes to rest.</summary>
    public static float SleepThreshold { get => World.SleepThreshold; set => World.SleepThreshold = value; }

    /// <summary>The least number of iterations in each part of a step.</summary>
    public static int SolverIterations { get => World.SolverIterations; set => World.SolverIterations = Math.Max(1, value); }

    /// <summary>Whether queries see transforms as they are now, rather than as they were at the last step.</summary>
    public static bool AutoSyncTransforms { get => World.AutoSyncTransforms; set => World.AutoSyncTransforms = value; }

    /// <summary>The real time spent in the solver since launch. For measuring only: it differs from run to run.</summary>
    public static TimeSpan SolverTime => World.SolverTime;

    /// <summary>Lets everything on two layers pass through each other unreported, or undoes that.</summary>
    public static void IgnoreLayers(int first, int second, bool isIgnored = true) =>
        World.Filter.IgnoreLayers(first, second, isIgnored);

    /// <summary>
    /// The nearest solid that a ray from the origin meets within the distance, passing over one it starts inside. A
    /// direction of no length meets nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out CastHit hit, float distance, LayerMask? layers = null) =>
        World.Queries.Cast(origin, 0, direction, distance, layers, out hit);

    /// <summary>
    /// As <see cref="Raycast"/>, for a sphere of the radius swept along the ray; the hit's point is where the sphere
    /// first touches.
    /// </summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out CastHit hit, float distance, LayerMask? layers = null) =>
        World.Queries.Cast(origin, radius, direction, distance, layers, out hit);

    /// <summary>The colliders that reach into a sphere. The span is good until the next query.</summary>
    public static ReadOnlySpan<Collider> OverlapSphere(Vector3 centre, float radius, LayerMask? layers = null) =>
        OverlapCapsule(centre, centre, radius, layers);

    /// <summary>The colliders within a radius of a segment. The span is good until the next query.</summary>
    public static ReadOnlySpan<Collider> OverlapCapsule(Vector3 from, Vector3 to, float radius, LayerMask? layers = null) =>
        World.Queries.Overlap(from, to, radius, layers);
}

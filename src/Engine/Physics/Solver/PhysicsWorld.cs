/*
 * Runs each physics step around the Jitter2 solver and holds the rosters on which changes wait.
 * Step ends earlier glides, lets Sync rebuild what is stale and follow what moved, tries the loose
 * links, prepares the awake bodies and runs the solver; then it writes the poses back and has
 * Touches report. Queries come in by a shorter way, through Rebuild or Sync(0). Several loops take
 * entries off the roster they are walking, so they rely on Roster allowing that.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Physics.Solver;

/// <summary>
/// Keeps the solver in step with the scene. Components only note what changed; the work is done before the next step or
/// query, so the order in which a hierarchy wakes does not matter, and what does not change costs nothing.
/// </summary>
internal sealed class PhysicsWorld : IFrameSystem, IDisposable
{
    private const int Substeps = 4;

    private readonly List<Actor> _dynamic = [];
    /// <summary>
    /// Actors whose Follow returned true in a sync; the next Step calls EndGlide on them before it
    /// syncs again.
    /// </summary>
    private readonly Roster<Actor> _gliding = new();
    /// <summary>
    /// False when _dynamic may no longer run from parents to children, which makes PlaceTransforms
    /// sort it again.
    /// </summary>
    private bool _isDynamicSorted;
    private int _lastNumber;
    private long _solverTicks;

    public PhysicsWorld()
    {
        // Filter can be handed over here because property initialisers run before the
        // constructor's body.
        Solver = new() { SolveMode = SolveMode.Deterministic, SubstepCount = Substeps, BroadPhaseFilter = Filter };
        Gravity = Vector3.Down * 9.81f;
        Touches = new(this);
        Queries = new(this);
    }

    public FramePhase Phase => FramePhase.Physics;

    public Jitter2.World Solver { get; }

    public PairFilter Filter { get; } = new();

    public TouchTracker Touches { get; }

    public QueryRunner Queries { get; }

    public Vector3 Gravity { get => Solver.Gravity.Ours(); set => Solver.Gravity = value.Theirs(); }

    public float SleepThreshold { get; set; } = 0.005f;

    public int SolverIterations { get; set; } = 6;

    public bool AutoSyncTransforms { get; set; }

    /// <summary>
    /// The ticks are a running sum of timestamp differences around Solver.Step alone; measuring
    /// from 0 turns that sum into a time.
    /// </summary>
    public TimeSpan SolverTime => Stopwatch.GetElapsedTime(0, _solverTicks);

    public long StepCount { get; private set; }

    public Roster<Fixture> StaleFixtures { get; } = new();

    public Roster<Actor> StaleActors { get; } = new();

    public Roster<Actor> Moved { get; } = new();

    public Roster<JointLink> LooseLinks { get; } = new();

    public Roster<JointConstraint> Constraints { get; } = new();

    public Dictionary<ulong, Fixture> FixturesByShape { get; } = [];

    public int NextNumber() => ++_lastNumber;

    public void Step()
    {
        var step = Time.PhysicsStep;
        foreach (var actor in _gliding)
        {
            actor.EndGlide();
            _gliding.Remove(actor);
        }
        Sync(step);
        foreach (var link in LooseLinks)
            link.TryConnect();

        // The solver has one setting for the whole world, so the most demanding awake body raises
        // it for all: with 6 here and bodies that ask for 4 and 10, the step uses 10.
        var (iterations, relaxations) = (SolverIterations, 1);
        foreach (var actor in _dynamic)
        {
            if (!actor.IsAwake)
                continue;
            actor.BeginStep(actor.Body!, step);
            iterations = Math.Max(iterations, actor.Body!.SolverIterations);
            relaxations = Math.Max(relaxations, actor.Body.VelocityIterations);
        }

        Solver.SolverIterations = (iterations, relaxations);
        var start = Stopwatch.GetTimestamp();
        Solver.Step(step, multiThread: false);
        _solverTicks += Stopwatch.GetTimestamp() - start;
        // Counted before the report, because Touches stamps the pairs it sees with this number and
        // compares older stamps against it.
        StepCount++;

        // Comes before the report, since it also marks the actors whose touches are to be
        // examined.
        PlaceTransforms();
        Touches.Report();
    }

    /// <summary>Brings shapes and masses up to date.</summary>
    public void Rebuild()
    {
        foreach (var fixture in StaleFixtures)
        {
            // Taken off before the work and not after, so that a mark made during Rehome is not
            // lost.
            StaleFixtures.Remove(fixture);
            fixture.Rehome();
        }
        // Actors come after fixtures, so any that rehoming makes stale are still rebuilt in this
        // call.
        foreach (var actor in StaleActors)
        {
            StaleActors.Remove(actor);
            actor.Rebuild();
        }
    }

    /// <summary>Also follows the transforms that moved, during a step of that length or, given 0, at once.</summary>
    public void Sync(float step)
    {
        Rebuild();
        foreach (var actor in Moved)
        {
            foreach (var fixture in actor.Fixtures)
                fixture.CheckPlace();
        }
        // A second pass picks up whatever CheckPlace marked as stale, before any actor follows its
        // transform.
        Rebuild();
        foreach (var actor in Moved)
        {
            if (actor.Follow(step))
                _gliding.Add(actor);
            actor.Watch();
            Touches.Examine(actor);
            // A dynamic actor that moved may have a new depth in the hierarchy, so the order must
            // be worked out again; one that is not dynamic leaves the flag as it was.
            _isDynamicSorted &= !actor.IsDynamic;
        }
    }

    /// <summary>
    /// Reads the new value of IsDynamic, so it must be called after the change, and once for each:
    /// the list does not check for duplicates.
    /// </summary>
    public void SetDynamic(Actor actor)
    {
        _gliding.Remove(actor);
        _isDynamicSorted = false;
        if (actor.IsDynamic)
            _dynamic.Add(actor);
        else
            _dynamic.Remove(actor);
    }

    /// <summary>
    /// IsDynamic must still have the value under which the actor was listed, or it would stay in
    /// _dynamic.
    /// </summary>
    public void Forget(Actor actor)
    {
        StaleActors.Remove(actor);
        Moved.Remove(actor);
        _gliding.Remove(actor);
        Touches.Forget(actor);
        if (actor.IsDynamic)
            _dynamic.Remove(actor);
    }

    public void Dispose()
    {
        // Constraints are released while the solver they belong to still exists.
        foreach (var constraint in Constraints)
            constraint.Release();
        Solver.Dispose();
    }

    /// <summary>
    /// A missing transform has depth 0, a root 1 and its child 2, so sorting by the difference puts
    /// parents first.
    /// </summary>
    private static int DepthOf(Transform? transform) => transform == null ? 0 : 1 + DepthOf(transform.Parent);

    /// <summary>Parents go first, since placing one carries its children off; those are put back, asleep or not.</summary>
    private void PlaceTransforms()
    {
        if (!_isDynamicSorted)
            _dynamic.Sort(static (a, b) => DepthOf(a.Transform) - DepthOf(b.Transform));
        _isDynamicSorted = true;

        foreach (var actor in _dynamic)
        {
            if (actor.IsAwake || Moved.Contains(actor))
            {
                actor.EndStep(actor.Body!);
                Touches.Examine(actor);
            }
            else
            {
                actor.Body!.Motion = default;
            }
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Strideform.Engine.Physics.Solver;

/// <summary>
/// Plugs <see cref="JointSolver"/> into the library. Its own constraints have no mass scale and no separate drives,
/// and forget their impulses at every new target, which makes a driven body shiver.
/// </summary>
internal sealed unsafe class JointConstraint : Constraint<JointConstraint.Slot>
{
    private static readonly uint Registered = RegisterFullConstraint(&Prepare, &Iterate);

    private GCHandle<JointSolver> _solver;

    public void Serve(JointLink link) => Data.Solver = GCHandle<JointSolver>.ToIntPtr(_solver = new(new(link)));

    public void Release() => _solver.Dispose();

    public override void ResetWarmStart()
    {
        if (_solver.IsAllocated)
            _solver.Target.ForgetImpulses();
    }

    protected override void Create()
    {
        DispatchId = Registered;
        base.Create();
    }

    private static JointSolver SolverOf(ref ConstraintData data) =>
        GCHandle<JointSolver>.FromIntPtr(Unsafe.As<ConstraintData, Slot>(ref data).Solver).Target;

    private static void Prepare(ref ConstraintData data, in TimeStep step) =>
        SolverOf(ref data).Prepare(ref data.Body1.Data, ref data.Body2.Data, step.SubstepDt);

    private static void Iterate(ref ConstraintData data, in TimeStep step) =>
        SolverOf(ref data).Iterate(ref data.Body1.Data, ref data.Body2.Data);

    /// <summary>The library keeps its own header in the first bytes.</summary>
    [StructLayout(LayoutKind.Explicit)]
    internal struct Slot
    {
        [FieldOffset(64)] public nint Solver;
    }
}

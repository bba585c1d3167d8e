/*
 * Checks the life of scene objects: the order of component hooks, scene loading, copying,
 * transforms, bounds and rotations. Probe writes the hooks that it receives into the list given to
 * it, and the tests compare that list with the expected order. Holder carries references that a
 * copy has to redirect or share. Hooks stay silent until an object is spawned, so a tree is built
 * first and spawned afterwards.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Hooks_run_in_their_stated_order_and_only_in_a_scene()
    {
        // With this step the first frame holds a single physics step, as the expected text has
        // Physics once for each object.
        Time.PhysicsStep = 1 / 60f;
        var root = new SceneObject("A", new Probe(_calls), new SceneObject("B", new Probe(_calls)));
        Assert.Empty(_calls);

        root.Spawn();
        _stage.Frames();
        root.Destroy();
        // Destroy only marks the tree, which still exists until the next frame. That frame runs
        // OnDisable on both objects before OnDestroy on either, and no OnFrame.
        Assert.True(root.Exists());
        _stage.Frames();

        Assert.Equal(
            "A.Create A.Enable B.Create B.Enable A.First B.First A.Physics B.Physics A.Frame B.Frame A.Late B.Late "
            + "A.Disable B.Disable A.Destroy B.Destroy",
            string.Join(' ', _calls));
        Assert.False(root.Exists());
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_a_duplicate_that_destroys_itself_never_runs()
    {
        var sleeper = new SceneObject("A", new Probe(_calls)).Inactive().Spawn();
        new SceneObject("B", new Probe(_calls) { DestroysItself = true }).Spawn();
        _stage.Frames();
        // No frame follows, so OnCreate and OnEnable must run within this call.
        sleeper.SetActive(true);

        // B destroyed itself in OnCreate, so it gets OnDestroy without ever being enabled or
        // disabled.
        Assert.Equal(["B.Create", "B.Destroy", "A.Create", "A.Enable"], _calls);
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_path_and_the_frame_goes_on()
    {
        new SceneObject("Root", new SceneObject("Bad", new Probe(_calls) { Throws = true }), new Probe(_calls)).Spawn();
        _stage.Frames();

        _stage.ExpectError("Root/Bad (Probe)");
        Assert.Contains("Root.Late", _calls);
    }

    [Fact]
    public void A_load_replaces_the_scene_but_not_kept_objects_and_its_singletons_read_as_none()
    {
        SceneLoader.Register(1, "One", () => [new SceneObject("New", new Probe(_calls))]);
        // This probe writes to a list of its own, which keeps its hooks at unloading out of
        // _calls.
        Singleton<Probe>.Instance = _stage.Add(new Probe([]));
        var kept = _stage.Spawn();
        kept.KeepAcrossLoads();
        SceneLoader.Unloaded.Add(() => _calls.Add("unloaded"));
        SceneLoader.ActiveChanged.Add(() => _calls.Add("changed"));
        SceneLoader.Loaded.Add(scene => _calls.Add(scene.Name));

        SceneLoader.Load(1);
        _stage.Frames();

        Assert.Equal(["unloaded", "New.Create", "New.Enable", "changed", "One"], _calls);
        Assert.Null(Singleton<Probe>.Instance);
        Assert.True(kept.IsActiveInHierarchy);
    }

    [Fact]
    public void A_held_load_waits_for_leave_and_a_plain_load_supersedes_it()
    {
        SceneLoader.Register(1, "One", () => []);
        SceneLoader.Register(2, "Two", () => []);
        var held = SceneLoader.Load(1);
        // A load is not finished when Load returns, so it can still be held here.
        held.AllowActivation = false;
        _stage.Frames(3);
        Assert.False(held.IsDone);
        held.AllowActivation = true;
        _stage.Frames();
        Assert.Equal(1, SceneLoader.Active.BuildIndex);

        held = SceneLoader.Load(1);
        held.AllowActivation = false;
        SceneLoader.Load(2);
        _stage.Frames();
        // Letting go of the superseded load must not bring scene 1 back.
        held.AllowActivation = true;
        _stage.Frames();
        Assert.Equal(2, SceneLoader.Active.BuildIndex);
    }

    [Fact]
    public void A_copy_points_inner_references_and_responses_at_itself_and_shares_the_rest()
    {
        var outside = _stage.Spawn();
        var material = new Material();
        var template = new SceneObject("T", new Holder().As(out var holder), new SceneObject("Child").As(out var child));
        holder.Material = material;
        holder.Objects = [child, outside];
        holder.ByObject[child] = 7;
        // Target and argument are given separately, so a copy can swap the target for its own
        // child. The lambda added at the end hides the child in a closure, and copying is then
        // refused.
        holder.Response.Add(child.SetActive, false);

        var copy = Template.Instantiate(holder);
        // Must switch off the copied child and leave the template's active.
        copy.Response.Invoke();

        var copiedChild = copy.Transform.Find("Child")!.Owner;
        Assert.Equal([copiedChild, outside], copy.Objects);
        Assert.Equal(7, copy.ByObject[copiedChild]);
        Assert.Same(material, copy.Material);
        Assert.Equal((false, true), (copiedChild.IsActive, child.IsActive));
        Assert.Null(template.Scene);

        // Comes last, because the template cannot be copied from here on.
        holder.Response.Add(() => child.SetActive(false));
        Assert.Contains("closure", Assert.Throws<InvalidOperationException>(() => Template.Instantiate(template)).Message);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        // The scale is even on purpose of the check: under an uneven one a turned child would be
        // skewed, and no position, rotation and scale could keep its placement.
        var parent = _stage.Spawn().At(1, 2, 3).Rotated(10, 80, 30).Scaled(2).Transform;
        var child = _stage.Spawn().At(5, 0, 0).Rotated(0, 45, 0).Transform;

        child.SetParent(parent);

        Near.Equal(new Vector3(5, 0, 0), child.Position);
        Near.Equal(new Vector3(0, 45, 0), child.EulerAngles);
        // Under a parent scaled by 2 this takes a local scale of 0.5.
        Near.Equal(Vector3.One, child.WorldScale);
        Near.Equal(new Vector3(1, 2, 3), child.InverseTransformPoint(child.TransformPoint(new(1, 2, 3))));
    }

    [Fact]
    public void A_mesh_renderers_world_bounds_follow_its_parent_its_mesh_and_a_copy()
    {
        // Two opposite corners are enough, since only the bounds are read.
        static Mesh Cube(float half) => new() { Vertices = [new(-half, -half, -half), new(half, half, half)] };
        var parent = _stage.Spawn().Transform;
        var shown = new MeshRenderer { Mesh = Cube(1) };
        new SceneObject("Shown", shown).Spawn().Transform.SetParent(parent);
        // The bounds are read before each change, so a value kept from an earlier read would show
        // up below.
        Near.Equal(Vector3.One, shown.Bounds.Max);

        parent.Position = new(10, 0, 0);
        Near.Equal(new Vector3(11, 1, 1), shown.Bounds.Max);

        // Changes the mesh in place, so the renderer must notice new vertices without being given
        // a new mesh: 10 + 2 = 12.
        shown.Mesh!.Vertices = [Vector3.Zero, new(2, 2, 2)];
        Near.Equal(new Vector3(12, 2, 2), shown.Bounds.Max);

        shown.Mesh = Cube(3);
        Near.Equal(new Vector3(13, 3, 3), shown.Bounds.Max);

        // A copy placed elsewhere, its placement read as often as the original's, must not take the original's bounds.
        var original = new SceneObject("Original", new MeshRenderer { Mesh = Cube(1) }).Spawn();
        Near.Equal(Vector3.One, original.Get<MeshRenderer>()!.Bounds.Max);
        var copy = Template.Instantiate(original);
        copy.Transform.Position = new(-10, 0, 0);
        Near.Equal(new Vector3(-9, 1, 1), copy.Get<MeshRenderer>()!.Bounds.Max);
    }

    [Fact]
    public void Rotations_are_left_handed_and_euler_angles_apply_about_z_then_x_then_y()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // The rightmost factor acts first, so the product turns about Z, then X, then Y.
        Near.Equal(Quaternion.Euler(0, 50, 0) * Quaternion.Euler(20, 0, 0) * Quaternion.Euler(0, 0, 70), Quaternion.Euler(20, 50, 70));
        // A negative angle reads back as its positive equal: -20 + 360 = 340.
        Near.Equal(new Vector3(340, 200, 70), Quaternion.Euler(-20, 200, 70).EulerAngles);
        // At 90 degrees about X the turns about Y and Z share an axis, so different angles can
        // give the same rotation. Hence the rotations are compared and not the angles.
        Near.Equal(Quaternion.Euler(90, 30, 10), Quaternion.Euler(Quaternion.Euler(90, 30, 10).EulerAngles));
        Near.Equal(Quaternion.Euler(-45, 90, 0), Quaternion.LookRotation(new(1, 1, 0)));
        // Opposite directions have a cross product of zero, so the axis of the turn cannot come
        // from it.
        Near.Equal(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    private sealed class Holder : Component
    {
        public readonly ResponseEvent Response = [];
        public readonly Dictionary<SceneObject, int> ByObject = [];
        public List<SceneObject> Objects = [];
        public Material? Material;
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public bool DestroysItself;
        public bool Throws;

        protected override void OnCreate()
        {
            Note("Create");
            if (DestroysItself)
                Owner.Destroy();
        }

        protected override void OnEnable() => Note("Enable");

        protected override void OnFirstFrame() => Note("First");

        protected override void OnPhysicsStep() => Note("Physics");

        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing probe leaves no Frame
        /// entry.
        /// </summary>
        protected override void OnFrame() => Note(Throws ? throw new InvalidOperationException() : "Frame");

        protected override void OnLateFrame() => Note("Late");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        /// <summary>
        /// The object's name goes in front, so several probes can share one list and still be told
        /// apart.
        /// </summary>
        private void Note(string hook) => calls.Add($"{Name}.{hook}");
    }
}

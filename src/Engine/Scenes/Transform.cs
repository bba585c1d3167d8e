using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Scenes;

/// <summary>An object's place in the hierarchy and in space. Left-handed: +x right, +y up, +z forward.</summary>
public class Transform : Component
{
    [NotCopied] private readonly List<Transform> _children = [];
    [NotCopied] private bool _isWorldKnown;
    [NotCopied] private Matrix4x4 _toWorld;
    [NotCopied] private Quaternion _rotation;
    [NotCopied] private int _version;
    private Vector3 _localPosition;

    /// <summary>Raised by the first move of this or an ancestor since the world placement was last read.</summary>
    [field: NotCopied]
    internal event Action? Moved;

    /// <summary>None for a root. Changed by <see cref="SetParent"/> only.</summary>
    [field: NotCopied]
    public Transform? Parent { get; private set; }

    /// <summary>The topmost transform above this, or this.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>
    /// In sibling order, which is the order they are drawn and found in; live, so copy it before changing the hierarchy
    /// while walking it.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The number of children, active or not.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children, clamped when set; always 0 for a root.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>In the parent's space, scaled by it; in the world for a root.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>Relative to the parent; not normalised when set.</summary>
    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    /// <summary>Along the object's own axes.</summary>
    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    /// <summary>
    /// <see cref="LocalRotation"/> as degrees, each read from 0 up to 360; applied about z, then x, then y.
    /// </summary>
    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    /// <summary>
    /// In the world. Setting it keeps the rotation and scale; along an axis that the parent scales to nothing it lands
    /// at the parent.
    /// </summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>In the world; set, it is normalised.</summary>
    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _rotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>
    /// <see cref="Rotation"/> as degrees, each read from 0 up to 360; applied about z, then x, then y.
    /// </summary>
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The product of the scales from the root down; exact unless a rotated child hangs under a stretched parent.</summary>
    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>
    /// The object's +z in the world; setting it turns the object with +y kept as near up as it can be.
    /// </summary>
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }

    /// <summary>
    /// The object's +y in the world; set, the rotation becomes the shortest turn of the world's +y onto it, whatever
    /// the heading was.
    /// </summary>
    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromTo(Vector3.Up, value); }

    /// <summary>
    /// The object's +x in the world; set, the rotation becomes the shortest turn of the world's +x onto it, whatever
    /// the heading was.
    /// </summary>
    public Vector3 Right { get => Rotation * Vector3.Right; set => Rotation = Quaternion.FromTo(Vector3.Right, value); }

    /// <summary>
    /// From this object's space to the world's, worked out again only after a move of this or an ancestor.
    /// </summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return _toWorld;
        }
    }

    /// <summary>Differs from its last reading if this or an ancestor was placed since.</summary>
    public int Version
    {
        get
        {
            UpdateWorld();
            return _version;
        }
    }

    /// <summary>Moves this under another parent, or to the root. Under a live parent a dormant hierarchy wakes.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Owner} cannot hang under {parent.Owner}.");
        if (Owner.Scene != null && parent is { Owner.Scene: null })
            throw new InvalidOperationException($"{Owner} is live and cannot hang under the dormant {parent.Owner}.");

        var world = keepWorld ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        Invalidate();
        if (keepWorld)
        {
            (Position, Rotation) = (world.Position, world.Rotation);
            // Under a parent scaled to nothing no local scale gives the old size; the present one is as good as any.
            LocalScale = Divide(world.WorldScale, parent?.WorldScale ?? Vector3.One, LocalScale);
        }
        Owner.MoveTo(parent == null ? Owner.Scene : parent.Owner.Scene);
    }

    /// <summary>Whether this is that transform or one of its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path such as "Panel/Title".</summary>
    public Transform? Find(string path) =>
        path.Split('/').Aggregate((Transform?)this, (at, name) => at?._children.Find(child => child.Name == name));

    /// <summary>From this object's space to the world's, with position, rotation and scale.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>From this object's space to the world's, with rotation and scale but not position.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>From this object's axes to the world's, with rotation only, so its length is kept.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>An axis scaled to nothing maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Undo((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition);

    /// <summary>
    /// From the world's space to this object's, with rotation and scale but not position; an axis scaled to nothing
    /// maps to 0.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 world) => Undo(Parent?.InverseTransformVector(world) ?? world);

    /// <summary>From the world's axes to this object's, with rotation only.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>
    /// Turns +z towards a world point, with +y as near the given up (the world's by default) as it can be; a point
    /// where the object stands leaves it as it is.
    /// </summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns about this transform's own axes, by Euler angles in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));

    /// <summary>Swings the object about an axis through a world point, by degrees, turning it along.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>
    /// Refused with an <see cref="InvalidOperationException"/>: a transform goes only with its object.
    /// </summary>
    public override void DestroyNow() => throw new InvalidOperationException($"{Owner} cannot lose its transform; destroy the object.");

    internal void Unlink()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>A known world placement implies a known parent's, so the walk can stop at the first unknown one.</summary>
    private protected void Invalidate()
    {
        if (!_isWorldKnown)
            return;
        _isWorldKnown = false;
        Moved?.Invoke();
        foreach (var child in _children)
            child.Invalidate();
    }

    private static Vector3 Divide(Vector3 a, Vector3 b, Vector3 whenZero) =>
        new(b.X == 0 ? whenZero.X : a.X / b.X, b.Y == 0 ? whenZero.Y : a.Y / b.Y, b.Z == 0 ? whenZero.Z : a.Z / b.Z);

    private Vector3 Undo(Vector3 inParent) => Divide(Quaternion.Conjugate(LocalRotation) * inParent, LocalScale, Vector3.Zero);

    private void UpdateWorld()
    {
        if (_isWorldKnown)
            return;
        _toWorld = Matrix4x4.Place(LocalPosition, LocalRotation, LocalScale);
        _rotation = LocalRotation;
        if (Parent != null)
        {
            _toWorld *= Parent.LocalToWorld;
            _rotation = Parent._rotation * LocalRotation;
        }
        _isWorldKnown = true;
        _version++;
    }
}

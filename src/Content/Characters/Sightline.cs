using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Characters;

/// <summary>
/// Whether a camera sees a point: whether a drawn mesh, other than the body being watched, stands between the two. A post
/// that leaves the sight beside the point free hides only a sliver, and a flat mesh seen edge on or loose pieces thrown
/// past, such as a burst wall's shards, hide nothing for long; none of them turns a camera away.
/// </summary>
public static class Sightline
{
    /// <summary>A mesh thinner than this across its two larger sides, such as a post or a rail, hides no more than a sliver.</summary>
    public const float SmallestBlocker = 0.8f;

    /// <summary>The middle of the head, in the head bone's frame.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.55f, 0);

    /// <summary>Whether a camera there sees both the middle of the walker's head and its hips.</summary>
    public static bool Sees(Vector3 camera, Transform head, Transform hips, Transform body) => Hider(camera, head, hips, body) == null;

    /// <summary>Whether a camera there would see the walker with its head and hips moved by so much.</summary>
    public static bool Sees(Vector3 camera, Transform head, Transform hips, Transform body, Vector3 moved)
    {
        var (toHead, toHips) = (head.TransformPoint(HeadCentre) + moved, hips.Position + moved);
        // One pass over the meshes finds whether either sight is met at all, which it seldom is; only a met sight needs the
        // sights beside it.
        var (headMet, hipsMet) = LinesMet(camera, toHead, toHips, body);
        return !(headMet && IsBlocked(camera, toHead, body)) && !(hipsMet && IsBlocked(camera, toHips, body));
    }

    /// <summary>
    /// Whether nothing at all stands on the sights from a camera there to the walker's head and hips, moved by so much: not
    /// even a post that the sights beside them pass.
    /// </summary>
    public static bool Clears(Vector3 camera, Transform head, Transform hips, Transform body, Vector3 moved) =>
        LinesMet(camera, head.TransformPoint(HeadCentre) + moved, hips.Position + moved, body) == (false, false);

    /// <summary>What stands between a camera there and the walker's head or hips, if anything does.</summary>
    public static MeshRenderer? Hider(Vector3 camera, Transform head, Transform hips, Transform body) =>
        Blocker(camera, head.TransformPoint(HeadCentre), body) ?? Blocker(camera, hips.Position, body);

    public static bool IsBlocked(Vector3 from, Vector3 to, Transform watched) => Blocker(from, to, watched) != null;

    /// <summary>How far to either side of a point the sight may pass instead, so that a post in front of it hides only a sliver.</summary>
    public const float Spread = 0.35f;

    /// <summary>What hides the point, and the points beside it to either side, from the eye; none if any of the three is seen.</summary>
    public static MeshRenderer? Blocker(Vector3 from, Vector3 to, Transform watched)
    {
        var side = Vector3.Cross(to - from, Vector3.Up).Normalized * Spread;
        var hider = LineBlocker(from, to, watched);
        if (hider == null || LineBlocker(from, to + side, watched) == null || LineBlocker(from, to - side, watched) == null)
            return null;
        return hider;
    }

    private static MeshRenderer? LineBlocker(Vector3 from, Vector3 to, Transform watched)
    {
        foreach (var renderer in Renderer.All)
        {
            // The box rules out nearly every mesh, and is cheaper to test than the searches through the hierarchy.
            if (Solid(renderer) is not var (shown, mesh, bounds) || !Crosses(from, to, bounds) || !MayHide(shown, watched))
                continue;
            if (Meets(mesh, shown.Transform, from, to))
                return shown;
        }
        return null;
    }

    /// <summary>Whether anything hides each of two points from the eye, looked for in one pass over the meshes.</summary>
    private static (bool First, bool Second) LinesMet(Vector3 from, Vector3 first, Vector3 second, Transform watched)
    {
        var (firstMet, secondMet) = (false, false);
        foreach (var renderer in Renderer.All)
        {
            if (Solid(renderer) is not var (shown, mesh, bounds))
                continue;
            var (crossesFirst, crossesSecond) = (!firstMet && Crosses(from, first, bounds), !secondMet && Crosses(from, second, bounds));
            if (!(crossesFirst || crossesSecond) || !MayHide(shown, watched))
                continue;
            firstMet |= crossesFirst && Meets(mesh, shown.Transform, from, first);
            secondMet |= crossesSecond && Meets(mesh, shown.Transform, from, second);
            if (firstMet && secondMet)
                break;
        }
        return (firstMet, secondMet);
    }

    /// <summary>A drawn mesh too big to count as a sliver, with its bounds in the world.</summary>
    private static (MeshRenderer Shown, Mesh Mesh, Bounds Bounds)? Solid(Renderer renderer)
    {
        if (renderer is not MeshRenderer { Mesh: { Vertices.Length: > 0 } mesh } shown)
            return null;
        var bounds = shown.Bounds;
        var size = bounds.Size;
        var middle = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
        return middle < SmallestBlocker ? null : (shown, mesh, bounds);
    }

    /// <summary>
    /// Neither part of the body watched, nor of the interface, nor a loose piece that physics throws about, nor a small
    /// piece that is moved, such as a coin that a chest throws and then flies into the walker: it comes at the walker
    /// from every side and is gone as it arrives, so no camera could keep it out of the sight, and none need turn for it.
    /// </summary>
    private static bool MayHide(MeshRenderer shown, Transform watched) => !shown.Transform.IsWithin(watched)
        && shown.Owner.GetInParents<UiCanvas>() == null && shown.Get<RigidBody>() is not { IsKinematic: false }
        && !(shown.Owner.GetInParents<RigidBody>() is not null && IsSmall(shown.Bounds));

    /// <summary>No bigger across than the walker's pickup reach takes in.</summary>
    private static bool IsSmall(Bounds bounds) => MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) <= 2 * Walker.PickupReach;

    private static bool Meets(Mesh mesh, Transform placed, Vector3 from, Vector3 to) =>
        Meets(mesh, placed.InverseTransformPoint(from), placed.InverseTransformPoint(to));

    /// <summary>Whether the segment passes through the box, by its slabs.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Bounds box)
    {
        var (enter, leave) = (0f, 1f);
        var along = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, min, max) = (from[axis], along[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max)
                    return false;
                continue;
            }
            var (a, b) = ((min - start) / step, (max - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>Whether the segment meets any of the mesh's triangles, from either side.</summary>
    private static bool Meets(Mesh mesh, Vector3 from, Vector3 to)
    {
        var vertices = mesh.Vertices;
        var along = to - from;
        foreach (var triangles in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
                var (ab, ac) = (b - a, c - a);
                var p = Vector3.Cross(along, ac);
                var determinant = Vector3.Dot(ab, p);
                if (MathF.Abs(determinant) < 1e-9f)
                    continue;
                var s = from - a;
                var u = Vector3.Dot(s, p) / determinant;
                if (u < 0 || u > 1)
                    continue;
                var q = Vector3.Cross(s, ab);
                var v = Vector3.Dot(along, q) / determinant;
                if (v < 0 || u + v > 1)
                    continue;
                var t = Vector3.Dot(ac, q) / determinant;
                if (t is > 0 and < 1)
                    return true;
            }
        }
        return false;
    }
}

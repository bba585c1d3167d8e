using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Animation;

/// <summary>
/// What an animator has moved so far, each with the rest that it was found at, and the change being mixed for this frame.
/// It is copied with the animator, so that a copy made in mid-stride knows its rest.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<ClipTarget, Transform?> _targets = [];
    private readonly Dictionary<Transform, Part> _parts = [];

    public Transform? Find(Transform root, ClipTarget target)
    {
        if (_targets.TryGetValue(target, out var known) && known is not { IsDestroyed: true })
            return known;
        return _targets[target] = Search(root, target);
    }

    /// <summary>A bone that will be turned after the clips, and so must be put back before the next frame's.</summary>
    public Transform? Claim(Transform root, Bone bone)
    {
        var found = Find(root, bone);
        if (found != null)
            PartOf(found).Turns = true;
        return found;
    }

    public void Begin()
    {
        foreach (var part in _parts.Values)
            (part.Change, part.Clip) = (Change.None, Change.None);
    }

    /// <summary>Mixes a clip in. What it has no track for fades to rest, within the mask.</summary>
    public void Blend(Transform root, ClipState state, BoneMask? mask)
    {
        var phase = state.PhaseInClip;
        foreach (var track in state.Clip.Tracks)
        {
            if (Find(root, track.Target) is not { } target)
                continue;
            var part = PartOf(target);
            part.Bone ??= track.Target.Bone;
            if (!part.IsWithin(mask))
                continue;
            switch (track.Kind)
            {
                case TrackKind.Move: (part.Moves, part.Clip.Shift) = (true, track.At(phase)); break;
                case TrackKind.Turn: (part.Turns, part.Clip.Turn) = (true, Quaternion.Euler(track.At(phase))); break;
                case TrackKind.Scale: (part.Scales, part.Clip.Scale) = (true, track.At(phase)); break;
                case TrackKind.Drive: track.Apply!(target.Owner, phase); break;
            }
        }

        foreach (var part in _parts.Values)
        {
            if (part.IsWithin(mask))
                part.Change = Change.Mix(part.Change, part.Clip, state.Weight);
            part.Clip = Change.None;
        }
    }

    public void Apply()
    {
        foreach (var (transform, part) in _parts)
        {
            if (part.Moves)
                transform.LocalPosition = part.Rest.Shift + part.Change.Shift;
            if (part.Turns)
                transform.LocalRotation = part.Rest.Turn * part.Change.Turn;
            if (part.Scales)
                transform.LocalScale = part.Rest.Scale * part.Change.Scale;
        }
    }

    private static Transform? Search(Transform root, ClipTarget target) => target switch
    {
        { Bone: { } bone } => root.Owner.SelfAndDescendants().FirstOrDefault(each => each.Name == bone.ToString())?.Transform,
        { Path: "" } => root,
        _ => root.Find(target.Path),
    };

    private Part PartOf(Transform transform)
    {
        if (!_parts.TryGetValue(transform, out var part))
            _parts[transform] = part = new() { Rest = new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale) };
        return part;
    }

    private record struct Change(Vector3 Shift, Quaternion Turn, Vector3 Scale)
    {
        public static Change None => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public static Change Mix(in Change a, in Change b, float t) =>
            new(Vector3.Mix(a.Shift, b.Shift, t), Quaternion.Mix(a.Turn, b.Turn, t), Vector3.Mix(a.Scale, b.Scale, t));
    }

    private sealed class Part
    {
        public Change Rest, Change = Change.None, Clip = Change.None;
        public Bone? Bone;
        public bool Moves, Turns, Scales;

        public bool IsWithin(BoneMask? mask) => mask == null || (Bone is { } bone && mask.Has(bone));
    }
}

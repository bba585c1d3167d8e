using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Animation;

/// <summary>What a clip moves: a bone, or the object at a path below the animator; the empty path is the animator's own.</summary>
public readonly record struct ClipTarget(Bone? Bone, string Path)
{
    public static implicit operator ClipTarget(Bone bone) => new(bone, "");

    public static implicit operator ClipTarget(string path) => new(null, path);
}

/// <summary>
/// A movement, written as changes to the pose that the objects were built in, so it suits any skeleton. Each track is a
/// function of the phase, which runs from 0 to 1, or a row of evenly spaced keys that are joined smoothly.
/// </summary>
/// <example><code>new Clip("Nod", 0.6f).Turn(Bone.Head, new(0, 0, 0), new(25, 0, 0), new(0, 0, 0))</code></example>
public sealed class Clip : Asset
{
    public Clip(string name, float length, bool isLooping = false) => (Name, Length, IsLooping) = (name, length, isLooping);

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>A looping clip's keys run from the last back round to the first; any other holds its last pose.</summary>
    public bool IsLooping { get; }

    internal List<Track> Tracks { get; } = [];

    /// <summary>Turns by Euler angles about the target's own axes.</summary>
    public Clip Turn(ClipTarget target, Func<float, Vector3> at) => With(new(target, TrackKind.Turn, at));

    /// <inheritdoc cref="Turn(ClipTarget, Func{float, Vector3})"/>
    public Clip Turn(ClipTarget target, params Vector3[] keys) => Turn(target, Through(keys));

    /// <summary>Shifts within the target's parent.</summary>
    public Clip Move(ClipTarget target, Func<float, Vector3> at) => With(new(target, TrackKind.Move, at));

    /// <inheritdoc cref="Move(ClipTarget, Func{float, Vector3})"/>
    public Clip Move(ClipTarget target, params Vector3[] keys) => Move(target, Through(keys));

    /// <summary>Multiplies the target's scale.</summary>
    public Clip Scale(ClipTarget target, Func<float, Vector3> at) => With(new(target, TrackKind.Scale, at));

    /// <inheritdoc cref="Scale(ClipTarget, Func{float, Vector3})"/>
    public Clip Scale(ClipTarget target, params float[] keys) => Scale(target, Through([.. keys.Select(key => new Vector3(key))]));

    /// <summary>Hands a component on the target the phase, for whatever is not a placement. Such tracks are not blended.</summary>
    public Clip Drive<T>(ClipTarget target, Action<T, float> apply) where T : class =>
        With(new(target, TrackKind.Drive, _ => default, (driven, phase) => apply(driven.Require<T>(), phase)));

    private Clip With(Track track)
    {
        Tracks.Add(track);
        return this;
    }

    private Func<float, Vector3> Through(Vector3[] keys)
    {
        return phase =>
        {
            var place = phase * (IsLooping ? keys.Length : keys.Length - 1);
            var (i, t) = ((int)place, place % 1);
            var (a, b, c, d) = (Key(i - 1), Key(i), Key(i + 1), Key(i + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        };

        Vector3 Key(int i) => keys[IsLooping ? (i + keys.Length) % keys.Length : Math.Clamp(i, 0, keys.Length - 1)];
    }
}

/// <summary>A clip with the way to play it: the seconds over which it replaces the one before, and its speed.</summary>
public sealed record ClipTransition(Clip Clip, float Fade = 0.25f, float Speed = 1);

internal enum TrackKind { Move, Turn, Scale, Drive }

internal sealed record Track(ClipTarget Target, TrackKind Kind, Func<float, Vector3> At, Action<SceneObject, float>? Apply = null);

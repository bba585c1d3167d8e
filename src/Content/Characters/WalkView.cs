using System.Numerics;
using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Characters;

/// <summary>
/// Turns the walk camera part of the way towards the side of the course that the walker is on, and up to a walker thrown
/// high above it. The point it follows keeps to the course's centre line at the course's height, and the portrait picture
/// is narrow: a walker carried well off to the side, by a turning platform or a push, would leave it hand first, and one
/// that bounds high over the course would leave it head first.
/// </summary>
public sealed class WalkView : Component
{
    /// <summary>The share of the walker's distance from the centre line that the walk camera looks across by.</summary>
    public const float Lean = 0.6f;

    /// <summary>The seconds in which the look makes up about two thirds of its way across, so that a stride's sway barely moves it.</summary>
    public const float LeanSeconds = 0.5f;

    /// <summary>How high above the point it follows the walk camera looks while the walker's head is well inside the picture.</summary>
    public const float LookHeight = 2.8f;

    /// <summary>The share of the picture's height that is kept above the head, for the head itself and a raised hand.</summary>
    public const float HeadRoom = 0.15f;

    public required VirtualCamera walkCam;

    public required Transform hips;

    public required Transform head;

    protected override void OnLateFrame()
    {
        var share = 1 - MathF.Exp(-Time.Delta / LeanSeconds);
        var offset = walkCam.LookOffset;
        offset.X = Scalar.Mix(offset.X, hips.Position.X * Lean, share);
        // The look rises at once as far as the head needs, since a head over the edge is lost, and settles back at the
        // lean's pace, so that a bound's fall does not drop the view with it.
        offset.Y = MathF.Max(Scalar.Mix(offset.Y, LookHeight, share), HeadHeight(offset));
        walkCam.LookOffset = offset;
    }

    /// <summary>
    /// The least height of the look, over the point it follows, that keeps the head below the picture's top by the head
    /// room, for the camera looking along the course as it does with this look.
    /// </summary>
    private float HeadHeight(Vector3 offset)
    {
        if (walkCam.Follow is not { } followed || walkCam.LookAt is not { } looked)
            return LookHeight;
        var eye = followed.Position + walkCam.FollowOffset;
        var along = (looked.Position + offset - eye).XZ;
        var toHead = head.Position - eye;
        var ahead = Vector2.Dot(toHead.XZ, Vector2.Normalize(along));
        if (ahead <= 0)
            return LookHeight;
        // The picture's top edge lies so far above the look, as an angle, once the head room is kept free.
        var edge = MathF.Atan((1 - 2 * HeadRoom) * MathF.Tan(walkCam.FieldOfView / 2 * Scalar.DegreesToRadians));
        var pitch = Math.Clamp(MathF.Atan2(toHead.Y, ahead) - edge, -1.4f, 1.4f);
        return eye.Y + MathF.Tan(pitch) * along.Length() - looked.Position.Y;
    }
}

using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Characters;

/// <summary>
/// Turns the walk camera part of the way towards the side of the course that the walker is on. The point it follows keeps
/// to the course's centre line, and the portrait picture is narrow: a walker carried well off to the side, by a turning
/// platform or a push, would leave it hand first.
/// </summary>
public sealed class WalkView : Component
{
    /// <summary>The share of the walker's distance from the centre line that the walk camera looks across by.</summary>
    public const float Lean = 0.6f;

    /// <summary>The seconds in which the look makes up about two thirds of its way across, so that a stride's sway barely moves it.</summary>
    public const float LeanSeconds = 0.5f;

    public required VirtualCamera walkCam;

    public required Transform hips;

    protected override void OnLateFrame()
    {
        var share = 1 - MathF.Exp(-Time.Delta / LeanSeconds);
        var offset = walkCam.LookOffset;
        walkCam.LookOffset = offset with { X = Scalar.Mix(offset.X, hips.Position.X * Lean, share) };
    }
}

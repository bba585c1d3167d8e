using System.Numerics;
using Brisklane.Strideform;
using Strideform.Engine.Cameras;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Characters;

/// <summary>
/// Turns to the walker's face when the level ends, so that it stands whole in view above the end panel: from the first of
/// the camera's places that nothing of the level hides it from, since a finish banner or a hazard may stand just there.
/// A win also brings the walker to a halt: the gait's replay ends with the win, and a body still pushed on frozen legs
/// would skid off the far end of the course. Once won, its pace is no longer judged, so standing still does not fell it.
/// </summary>
public sealed class WinView : Component
{
    /// <summary>Above every camera that the walker's states switch between.</summary>
    public const int Priority = 200;

    public required VirtualCamera winCam;

    /// <summary>Over the fallen walker, which it keeps in the middle of the picture, between the banner and the buttons.</summary>
    public required VirtualCamera lostCam;

    /// <summary>The places to watch from, from what each camera follows, the best first.</summary>
    public required Vector3[] winSpots;

    public required Vector3[] lostSpots;

    public required PlayerStrideform player;

    /// <summary>The bones of the body that must be seen.</summary>
    public required Transform head;

    public required Transform hips;

    /// <summary>The whole body, which hides nothing from itself.</summary>
    public required Transform body;

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        var camera = isSuccess ? winCam : lostCam;
        camera.FollowOffset = ClearSpot(camera, isSuccess ? winSpots : lostSpots);
        camera.Priority = Priority;
        if (!isSuccess)
            return;
        player.RagdollControllerInstance.EnableMovement = false;
        player.gameOverProgressionThresholdDistance = 0;
    }

    /// <summary>The first spot from which the head and the hips are both in sight, else the first.</summary>
    private Vector3 ClearSpot(VirtualCamera camera, Vector3[] spots)
    {
        var followed = camera.Follow?.Position ?? Vector3.Zero;
        foreach (var spot in spots)
        {
            if (Sightline.Sees(followed + spot, head, hips, body))
                return spot;
        }
        return spots[0];
    }
}

using Brisklane.Strideform;

namespace Strideform.Content.Characters;

/// <summary>
/// Turns to the walker's face when the level is won, so that it stands in view above the end panel, and brings it to a
/// halt there: the gait's replay ends with the win, and a body still pushed on frozen legs would skid off the far end
/// of the course. Once won, its pace is no longer judged, so standing still does not fell it.
/// </summary>
public sealed class WinView : Component
{
    /// <summary>Above every camera that the walker's states switch between.</summary>
    public const int Priority = 200;

    public required VirtualCamera winCam;

    public required PlayerStrideform player;

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        if (!isSuccess)
            return;
        winCam.Priority = Priority;
        player.RagdollControllerInstance.EnableMovement = false;
        player.gameOverProgressionThresholdDistance = 0;
    }
}

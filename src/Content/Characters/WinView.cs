namespace Strideform.Content.Characters;

/// <summary>Turns to the walker's face when the level is won, so that it stands in view above the end panel.</summary>
public sealed class WinView : Component
{
    /// <summary>Above every camera that the walker's states switch between.</summary>
    public const int Priority = 200;

    public required VirtualCamera winCam;

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        if (isSuccess)
            winCam.Priority = Priority;
    }
}

/*
 * Follows the level's events with a best score label. The manager's start restores and refreshes
 * it, play squeezes its width to zero, and a finished level updates the number. Visibility rests
 * on the group's alpha and on the two elements, while the squeeze uses only the horizontal scale.
 */
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The best score under a crown: shown before a level when there is one, and tucked away during play.</summary>
public sealed class UITextBestScore : Component
{
    public required CanvasGroup canvasGroup;
    public required Text textBestScore;
    public required Image imageCrown;
    public required GlobalBool displayTextScore;

    public void OnGameManagerStarted()
    {
        // A quick retry's reload kills the label's regrowth before it has begun.
        Transform.KillTweens();
        Transform.SetScaleX(1);
        // A best score of zero counts as none and hides both text and crown.
        SetVisible(BestScore.Get() > 0);
        textBestScore.Content = $"{BestScore.Get()}";
    }

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        if (isSuccess)
            canvasGroup.Alpha = 0;
        // Right whether or not the best score has been saved yet: a best of 40 and a score of 55
        // show 55.
        textBestScore.Content = $"{Math.Max(BestScore.Get(), score)}";
    }

    public void OnGameStarted(bool isStarted)
    {
        Log.Info("best score on game started");
        // True folds the label away in 0.3 s; false unfolds it from zero width after a delay of
        // 1.2 s.
        if (isStarted)
            Transform.SetAndDoScaleX(1, 0, 0.3f);
        else
            Transform.SetAndDoScaleX(0, 1, 0.5f, delay: 1.2f);
    }

    protected override void OnCreate()
    {
        canvasGroup.SetUsable(false);
        // Hidden until OnFirstFrame has read the best score.
        SetVisible(false);
        if (!displayTextScore.value)
            Owner.Destroy();
    }

    protected override void OnFirstFrame() => OnGameManagerStarted();

    private void SetVisible(bool isVisible)
    {
        canvasGroup.Alpha = isVisible ? 1 : 0;
        textBestScore.SetShown(isVisible);
        imageCrown.SetShown(isVisible);
    }
}

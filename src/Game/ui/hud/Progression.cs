/*
 * DOFill runs a two-second tween from the previous lifetime score to the present one, both held in
 * SUtil, and ShowScore redraws the bar for each value. ShowScore works the rank out afresh from
 * the whole score, so no progress is stored between steps. The rank is written back to SUtil when
 * the count ends, just before the caller's callback.
 */
using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The rank bar: it counts the lifetime score up from its previous total, through ranks of growing length.</summary>
public sealed class Progression : Component
{
    public required CanvasGroup canvasGroupParent;
    public required Text textRanking;
    public required Text textRankingProgression;
    public required Image fillImage;

    /// <summary>The points in rank 1.</summary>
    public int target = 1000;

    /// <summary>How many more each further rank takes.</summary>
    public int targetProgression = 200;

    public int rank { get; private set; }

    /// <summary>Whether the bar is showing. Showing it undoes an earlier fade.</summary>
    public new bool IsEnabled
    {
        get => canvasGroupParent.Owner.IsActiveInHierarchy;
        set
        {
            if (value)
            {
                Owner.SetActive(true);
                // An unfinished fade from OnClickedStart would otherwise go on and switch the
                // object off at its end.
                canvasGroupParent.KillTweens();
                canvasGroupParent.Alpha = 1;
            }
            canvasGroupParent.SetShown(value);
        }
    }

    public int GetRealTargetForRanking(int r) => r <= 0 ? 0 : target + (r - 1) * targetProgression;

    public void DOFill(Action? callback)
    {
        rank = SUtil.currentRanking;
        Tween.Value(SUtil.cumulatedScore_previous, SUtil.cumulatedScore, 2, ShowScore).Eased(Ease.InQuad).For(this).OnComplete(() =>
        {
            SUtil.currentRanking = rank;
            callback?.Invoke();
        });
    }

    public void OnClickedStart() => canvasGroupParent.FadeTo(0, 1).OnComplete(() => Owner.SetActive(false));

    private void ShowScore(float score)
    {
        var (reached, rest) = (1, score);
        // Takes whole ranks off the score: with the default lengths, 2500 loses 1000 and 1200,
        // which leaves rank 3 at 300 / 1400. A length of zero or less ends the loop, which might
        // otherwise never finish.
        while (GetRealTargetForRanking(reached) is > 0 and var length && rest >= length)
            (reached, rest) = (reached + 1, rest - length);
        if (reached != rank)
            textRanking.Transform.Throb(1.2f, 0.1f);

        var nextRank = GetRealTargetForRanking(rank = reached);
        textRanking.Content = $"Rank {rank}";
        fillImage.Fill = Scalar.Unmix(0, nextRank, rest);
        textRankingProgression.Content = string.Create(CultureInfo.InvariantCulture, $"{(int)rest} / {nextRank}");
    }
}

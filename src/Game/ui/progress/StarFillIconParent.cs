/*
 * Shows, hides or drops one star as the bar's progression crosses the star's own threshold. Init
 * stores the threshold and the mode and restores the star, and each Check then compares the
 * progression with them.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A star that stands at a fraction of the icon bar until the bar passes it.</summary>
public sealed class StarFillIconParent : Component
{
    private const float Seconds = 0.5f;

    public required Image star;

    private float value;
    private bool weLoseStars;
    private bool alreadyAnim;
    /// <summary>
    /// Captured at the first Init and reused by later ones, because losing the star moves it down
    /// and fades it out, and the next Init must not start from there.
    /// </summary>
    private (Vector3 starPosition, Color color)? _authored;

    /// <summary>Whether the star is still there.</summary>
    public new bool IsEnabled() => star.Owner.IsActiveInHierarchy;

    public void Init(float value, bool weLoseStars)
    {
        (this.value, this.weLoseStars, alreadyAnim) = (value, weLoseStars, false);
        // Tweens stop before the pose is restored, or a running one would overwrite it.
        star.KillAllTweens();
        star.Transform.SetScale(1);
        (star.Transform.LocalPosition, star.Color) = _authored ??= (star.Transform.LocalPosition, star.Color);
        Check(0);
    }

    public void Check(float progression)
    {
        if (alreadyAnim)
            return;
        // Equality counts as ahead: with a value of 0.5, a progression of 0.5 keeps the star and
        // 0.51 passes it.
        var isAhead = progression <= value;
        if (weLoseStars && !isAhead)
        {
            // Set before the tweens start, so that later checks cannot add another relative drop;
            // Init clears it.
            alreadyAnim = true;
            star.Transform.TweenPosition(Axis.Y, -0.3f, Seconds).Relative();
            star.TweenAlpha(0, Seconds).OnComplete(() => star.SetShown(false));
            return;
        }

        star.SetShown(isAhead);
        if (weLoseStars || !isAhead)
            return;
        star.KillTweens();
        star.Alpha = 0;
        star.TweenAlpha(1, Seconds);
    }
}

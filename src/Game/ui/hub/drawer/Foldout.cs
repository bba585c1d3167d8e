using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A column of buttons that a gear spreads out and gathers in, by the spacing of their grid.</summary>
public abstract class Foldout : Component
{
    private const float FadeSeconds = 0.3f;

    public required GridLayout grid;

    /// <summary>The gear.</summary>
    public required Image imageEngrenage;
    public float openValue = 8.54f;
    public float closeValue = -50.6f;

    private Tween? floatTweener;

    public bool isOpen { get; private set; }

    protected abstract float SpreadSeconds { get; }

    protected abstract IEnumerable<CanvasGroup> Groups { get; }

    public virtual void OnClicked()
    {
        isOpen = !isOpen;
        floatTweener?.Kill();
        floatTweener = Tween.Value(grid.Spacing.Y, isOpen ? openValue : closeValue, SpreadSeconds, DOGridSpacing).For(this);
        // Said so that whoever drives the real window knows when its buttons stand where they will stay.
        if (isOpen)
            floatTweener.OnComplete(() => Log.Info("The drawer is open."));
        imageEngrenage.Transform.KillTweens();
        imageEngrenage.Transform.TweenLocalEulerAngles(new(0, 0, isOpen ? 360 : -360), FadeSeconds);
        foreach (var group in Groups)
        {
            group.FadeTo(isOpen ? 1 : 0, FadeSeconds);
            group.SetUsable(isOpen);
        }
    }

    public virtual void ForceClose()
    {
        isOpen = false;
        floatTweener?.Kill();
        DOGridSpacing(closeValue);
        foreach (var group in Groups)
        {
            group.KillTweens();
            group.Alpha = 0;
            group.SetUsable(false);
        }
    }

    public void DOGridSpacing(float f) => grid.Spacing = new(0, f);
}

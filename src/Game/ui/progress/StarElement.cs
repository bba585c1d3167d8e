using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>One star: a full picture filled over an empty one.</summary>
public sealed class StarElement : Component
{
    private const float PopSeconds = 0.3f;

    public required StarPanelSettings settings;
    public required Image emptyWhite;
    public required Image fullYellow;

    /// <summary>An earned star stays full until the next <see cref="Init"/>.</summary>
    public bool isCompleted { get; private set; }

    public void Setup() => (emptyWhite.Sprite, fullYellow.Sprite) = (settings.imageStarEmpty, settings.imageStarFull);

    public void Init()
    {
        Setup();
        isCompleted = false;
        ShowImages(fill: 0);
    }

    public void Show(float delay)
    {
        Owner.SetActive(true);
        ShowImages(fill: settings.fullAtStart ? 1 : 0);
        emptyWhite.Transform.SetAndDoScale(0, 1, PopSeconds, delay);
    }

    /// <summary>1 is half a star. When stars are being lost 0 is none; when they are being earned anything else is a whole one.</summary>
    public void SetValue(int count)
    {
        if (isCompleted)
            return;
        if (settings.fullAtStart)
        {
            if (count is 0 or 1)
                fullYellow.Fill = count / 2f;
            return;
        }
        isCompleted = count != 1;
        fullYellow.Fill = isCompleted ? 1 : 0.5f;
        AnimFullYellow();
    }

    public void AnimFullYellow()
    {
        fullYellow.SetShown(true);
        fullYellow.Transform.SetAndDoScale(0, 1, PopSeconds);
    }

    public void AnimOutFullYellow()
    {
        fullYellow.Transform.KillTweens();
        fullYellow.Transform.TweenScale(0, PopSeconds).OnComplete(() => fullYellow.SetShown(false));
    }

    public void ForceFullYellowValue(float v) => fullYellow.Fill = v;

    private void ShowImages(float fill)
    {
        emptyWhite.SetShown(true);
        fullYellow.SetShown(true);
        fullYellow.Fill = fill;
    }
}

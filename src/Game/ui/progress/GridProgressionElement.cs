/*
 * Switches one grid cell between its locked and unlocked pictures and plays the pop of its star.
 * Setup paints the cell from UIGridManager.Look, while SetDefault and SetActivated both go through
 * Become, which changes the state together with the objects shown. SetDefault also takes the star
 * away, so a cell that is emptied again loses its perfect mark.
 */
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>One cell of the grid widget: empty, or filled and perhaps starred.</summary>
public sealed class GridProgressionElement : BkBehaviour
{
    public required SceneObject unlockedGO;
    public required Image imageBorderUNLOCKED;
    public required Image imageFillUNLOCKED;
    public required Image imageStar;
    public required SceneObject lockedGO;
    public required Image imageFillLOCKED;

    /// <summary>A highlight that goes with the empty look.</summary>
    public SceneObject? reflectGO;
    public Image? imageLineBackground;
    public UiCanvas? myCanvas;

    public enum STATE { DEFAULT, ACTIVATED }

    public STATE state { get; private set; }

    public void SetDefault()
    {
        ActivateStar(false);
        Become(STATE.DEFAULT);
    }

    public void SetActivated() => Become(STATE.ACTIVATED);

    public void ActivateStar(bool isPerfect)
    {
        var star = imageStar.Transform;
        // A star still waiting out its delay would otherwise appear after the cell had been
        // emptied.
        star.KillTweens();
        imageStar.SetShown(false);
        if (isPerfect)
        {
            // The end scale is set outright, because a relative tween that began from an
            // interrupted scale would otherwise come to rest at a different size.
            star.TweenScale(-0.2f, 0.3f).Relative().Looped(2, LoopKind.Yoyo).Delayed(0.3f)
                .OnStart(() => imageStar.SetShown(true)).OnComplete(() => star.SetScale(1.2f));
        }
    }

    public void Setup()
    {
        var look = UIGridManager.Look;
        (imageBorderUNLOCKED.Color, imageFillUNLOCKED.Color) = (look.colorCircleOutlineStart, look.colorCircleUnlockedBack);
        imageFillLOCKED.Color = look.colorLineBackground;
        reflectGO?.SetActive(lockedGO.IsActiveInHierarchy);
        myCanvas?.OverridesSorting = true;
        myCanvas?.SortingOrder = 1;
    }

    private void Become(STATE next)
    {
        state = next;
        unlockedGO.SetActive(next == STATE.ACTIVATED);
        lockedGO.SetActive(next == STATE.DEFAULT);
        // This has to follow the change to lockedGO, whose activity it copies; under an inactive
        // parent that is false even for an empty cell.
        reflectGO?.SetActive(lockedGO.IsActiveInHierarchy);
    }
}

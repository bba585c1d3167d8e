/*
 * Gates the free chest twice. The stored opening time, loaded on creation and rewritten when the
 * chest is opened, decides on enabling whether the dock shows; ShowButton and HideButton change
 * only the canvas group, so neither gate undoes the other.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>The home button of the free chest, shown at most once in <see cref="HoursToReset"/> hours.</summary>
public sealed class FreeChestButton : Component
{
    public const string LAST_OPEN_TIME = "FreeChest_Last_Open_Time";

    public GlobalBool? gameHasStarted;
    public float HoursToReset = 4;
    public CanvasGroup? canvasGroup;
    public SceneObject? buttonDock;

    private DateTime lastOpening = DateTime.MinValue;

    /// <summary>
    /// The bound is inclusive: at the default 4, 3.9 hours is too early and 4.0 is ready.
    /// </summary>
    public bool IsReady => lastOpening.Since(WallClock.Now).TotalHours >= HoursToReset;

    public void DisplayChest()
    {
        // Stamped before the show, so the wait starts even when no RVWrapper exists.
        lastOpening = OpeningTime.Write(LAST_OPEN_TIME);
        buttonDock?.SetActive(false);
        RVWrapper.Instance?.Show(nameof(FreeChest), nameof(FreeChestButton));
    }

    /// <summary>Reads the game-has-started flag and never writes it: that flag belongs to the level flow.</summary>
    public void ShowButton()
    {
        if (gameHasStarted is { value: true })
        {
            HideButton();
            return;
        }

        if (canvasGroup != null)
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
    }

    public void HideButton()
    {
        if (canvasGroup != null)
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (0, false, false);
    }

    protected override void OnCreate() => lastOpening = OpeningTime.Read(LAST_OPEN_TIME);

    protected override void OnEnable()
    {
        if (!ABTestHandlerInterface.testingMeta)
        {
            Owner.SetActive(false);
            return;
        }

        // Readiness is tested only here, so a wait that ends while the button stays enabled shows
        // at the next enabling.
        buttonDock?.SetActive(IsReady);
    }
}

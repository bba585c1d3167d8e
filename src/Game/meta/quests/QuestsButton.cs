using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The home screen's way into the quests, with a badge while a quest waits to be claimed.</summary>
public sealed class QuestsButton : Component
{
    public GlobalBool? gameHasStarted;
    public SceneObject? Notification;
    public CanvasGroup? canvas;

    /// <summary>Opens the quests panel; by default the panel opens at once.</summary>
    public Action? openPanel;

    public static bool CanShow => ABTestHandlerSO.USE_QUEST && QuestsManager.Instance != null;

    /// <summary>Before the A/B handler has settled the flags, quests are not on yet, so the button starts hidden.</summary>
    private static bool AreOn => QuestsManager.AreOn && QuestsManager.Instance != null;

    public void HideButton()
    {
        if (canvas != null)
            (canvas.Alpha, canvas.IsInteractable, canvas.CatchesTouches) = (0, false, false);
    }

    public void DOEnableCanvas()
    {
        if (canvas != null)
            (canvas.Alpha, canvas.IsInteractable, canvas.CatchesTouches) = (1, true, true);
    }

    public void ShowButton()
    {
        if (gameHasStarted is { value: true } || !CanShow)
        {
            HideButton();
            return;
        }

        Notification?.SetActive(QuestsManager.Instance!.HasQuestToClaim());
        DOEnableCanvas();
    }

    public void DisplayQuests()
    {
        BkAnalytics.TrackCustomEvent("OpenQuests");
        Notification?.SetActive(false);
        (openPanel ?? OpenPanel)();
    }

    public void OnABTesstInitialized()
    {
        if (!ABTestHandlerSO.USE_QUEST)
            Owner.SetActive(false);
    }

    private static void OpenPanel() => QuestsView.Instance?.Open();

    protected override void OnCreate()
    {
        Notification?.SetActive(false);
        if (!AreOn)
            HideButton();
    }

    protected override void OnEnable()
    {
        if (!AreOn)
            HideButton();
    }
}

using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>
/// Keeps the home screen calm: a popup asked for while another is up, or while a finger is on the screen drawing, waits
/// its turn, and they come one after another. Requests left when play starts are dropped with the home screen.
/// </summary>
public sealed class PopupQueue : Component
{
    [NotCopied] private readonly Queue<Action> _waiting = [];

    public static PopupQueue? Instance => Singleton<PopupQueue>.Instance;

    /// <summary>Through the queue when there is one.</summary>
    public static void Open(Action open)
    {
        if (Instance is { } queue)
            queue.Enqueue(open);
        else
            open();
    }

    /// <summary>Whether a popup of the home screen, or a mini-game, is up.</summary>
    public static bool IsAnyUp =>
        RVWrapper.Instance is { VisibilityState: true } ||
        PanelNewItemUnlockedControllerSO.IsShowing ||
        SpriteUnlockPanel.Instance is { containerGO.IsActiveInHierarchy: true } ||
        SceneObject.FindAll<UICollectOfflineEarningsContainer>().Any(popup => popup.container.IsActiveInHierarchy) ||
        QuestsView.Instance is { m_Visible: true } ||
        SceneObject.FindAll<DailyRewardView>().Any(view => view.IsShown);

    private static bool IsCalm => !IsAnyUp && Touch.Finger == null && GameManager.instance?.gameHasStarted != true;

    /// <summary>Opens the popup now if nothing is in its way, or else when its turn comes.</summary>
    public void Enqueue(Action open)
    {
        if (_waiting.Count == 0 && IsCalm)
            open();
        else
            _waiting.Enqueue(open);
    }

    /// <summary>Play has started: the home screen's popups have no place to show any more.</summary>
    public void OnGameStarted(bool isStarted)
    {
        if (isStarted)
            _waiting.Clear();
    }

    protected override void OnCreate() => Singleton<PopupQueue>.Instance = this;

    protected override void OnDestroy()
    {
        if (Singleton<PopupQueue>.Instance == this)
            Singleton<PopupQueue>.Instance = null;
    }

    protected override void OnFrame()
    {
        if (_waiting.Count > 0 && IsCalm)
            _waiting.Dequeue()();
    }
}

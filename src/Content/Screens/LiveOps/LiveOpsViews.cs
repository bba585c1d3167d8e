using System.Globalization;

namespace Strideform.Content.Screens;

/// <summary>
/// Turns a slice's sector so that it covers the slice's own angles: a radial fill runs clockwise from the top, and a slice
/// runs counter-clockwise from its start.
/// </summary>
public sealed class SectorTurn : Component
{
    public required Image sector;

    protected override void OnLateFrame() => Transform.LocalEulerAngles = new(0, 0, sector.Fill * 360 - 90);
}

/// <summary>Gives way to the refill offer once the keys of a visit are spent.</summary>
public sealed class ChestRoomView : Component
{
    public required ChestRoom room;
    public SceneObject? keysShelf;

    /// <summary>The best prize's amount, left blank while that prize is a skin.</summary>
    public Text? bestAmount;

    protected override void OnLateFrame()
    {
        keysShelf?.SetActive(room.keyArea?.IsAKeyAvailable() == true);
        if (bestAmount != null)
            bestAmount.Content = room.data.bestRewardCandidate?.reward?.contents is [{ item: Currency, amount: var amount }] ? amount.ToString(CultureInfo.InvariantCulture) : "";
    }
}

/// <summary>Plays a chest's animations on its drawing: a giggle while it waits, the lid thrown open when it is tapped.</summary>
public sealed class ChestFigureDriver : Component
{
    public required ChestFigure figure;
    public required ChestVisual visual;

    protected override void OnCreate() => visual.Triggered += Play;

    protected override void OnDestroy() => visual.Triggered -= Play;

    private void Play(string animation)
    {
        if (animation == ChestVisual.open)
            figure.OpenLid();
        else if (animation == ChestVisual.giggle)
            figure.Giggle();
    }
}

/// <summary>Pops a chest's revealed prize up out of it.</summary>
public sealed class RevealDriver : Component
{
    public required ChestHidder hidder;

    protected override void OnCreate()
    {
        Transform.LocalScale = Vector3.Zero;
        hidder.Triggered += Play;
    }

    protected override void OnDestroy() => hidder.Triggered -= Play;

    private void Play(string animation)
    {
        Transform.LocalScale = new(0.2f);
        Transform.TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }
}

/// <summary>Opens the quests panel once no other popup is in the way.</summary>
public sealed class QuestsInTurn : Component
{
    public required QuestsView panel;

    public void Open() => PopupQueue.Open(panel.Open);
}

/// <summary>
/// Dresses a quest's row: the icon of its kind, its progress as a count, a tint once it is done, and buttons named after
/// the row's place so that each can be told apart.
/// </summary>
public sealed class QuestRowLook : Component
{
    public required QuestUIElement element;
    public required Text progress;
    public required SceneObject claim;
    public required SceneObject skip;
    public Shape? face;
    public Image? icon;

    protected override void OnLateFrame()
    {
        if (element.Quest is not { Data: { } data } quest)
            return;
        var place = (element.Index + 1).ToString(CultureInfo.InvariantCulture);
        (claim.Name, skip.Name) = ("QuestClaim" + place, "QuestSkip" + place);
        var done = Math.Min(quest.Progress, data.ObjectiveParameter);
        progress.Content = string.Create(CultureInfo.InvariantCulture, $"{done:0.#} / {data.ObjectiveParameter:0.#}");
        face?.Color = quest.IsCompleted ? Theme.Worn : Theme.Plain;
        icon?.Sprite = Sprite.Named(data.Type switch
        {
            QuestType.WinXTime or QuestType.StayFirstXTime => "flag",
            QuestType.GrabXCoins => "coin",
            QuestType.PlayXMinutes => "time",
            QuestType.EndXTime => "retry",
            _ => "quest",
        });
    }
}

/// <summary>
/// The home screen's daily gift: offered once a day in its turn among the popups, and not on the first level, which keeps
/// the home screen as bare as the meta buttons do.
/// </summary>
public sealed class DailyGiftView : Component
{
    public required DailyRewardManager manager;
    public required DailyRewardView calendar;

    public void OnGameManagerStarted()
    {
        if (ABTestHandlerSO.USE_DAILY_GIFT && CurrentLevel.instance?.currentLevel >= 2 && manager.IsRewardAvailable())
            PopupQueue.Open(ShowIfDue);
    }

    private void ShowIfDue()
    {
        if (manager.IsRewardAvailable())
            calendar.Show();
    }
}

/// <summary>Opens the wheel from its home button in its turn among the popups.</summary>
public sealed class WheelInTurn : Component
{
    public required ButtonWOF wheel;

    public void Open() => PopupQueue.Open(wheel.OnClick);
}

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

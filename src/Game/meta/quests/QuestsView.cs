using System.Globalization;
using Brisklane.Internal.Localization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// The quests panel: a row for each current quest, and the row of check marks of the global quest, whose claim shows only
/// once it is full. Claims pay through <see cref="ShowReward"/>: the coins fly at once and reach the balance a moment later.
/// </summary>
public sealed class QuestsView : View<QuestsView>
{
    public RectTransform? QuestsParent;
    public Text? GlobalQuestDesc;
    public Text? GlobalQuestReward;
    public SceneObject? GlobalQuestDefaultDock;
    public SceneObject? GlobalQuestClaimDock;
    public required QuestUIElement QuestUIElementTemplate;
    public Sprite? UndoneSprite;
    public Sprite? DoneSprite;

    /// <summary>One check mark of the global quest, copied once for each quest that fills it.</summary>
    public required Image DefaultGlobalQuestToggle;
    public RectTransform? GlobalQuestToggleParent;
    public RectTransform? CoinParent;
    public RectTransform? CoinDestination;

    [NotCopied] private readonly List<QuestUIElement> _UIElements = [];
    [NotCopied] private readonly List<Image> _globalQuestElements = [];
    [NotCopied] private PendingCredits? _credits;

    public IReadOnlyList<QuestUIElement> UIElements => _UIElements;

    public IReadOnlyList<Image> GlobalQuestElements => _globalQuestElements;

    private PendingCredits Credits => _credits ??= new(this);

    /// <summary>Fills the panel, making its rows and marks the first time, and fades it in.</summary>
    public void Open()
    {
        if (QuestsManager.Instance is not { CurrentSave: { } save } quests)
            return;
        var config = quests.Config;
        GlobalQuestDesc?.Content = string.Format(CultureInfo.InvariantCulture, BkLocalizationManager.Translate(config.GlobalQuestText), config.GlobalQuestQuantity);
        GlobalQuestReward?.Content = quests.GlobalQuestRealPrice().ToString(CultureInfo.InvariantCulture);
        if (_UIElements.Count == 0)
        {
            // Made once: the rows stay as many as the quests on the list at the first opening.
            for (var i = 0; i < save.CurrentQuests.Count; i++)
            {
                var row = Template.Instantiate(QuestUIElementTemplate, QuestsParent ?? Transform);
                row.Owner.SetActive(true);
                _UIElements.Add(row);
            }

            for (var i = 0; i < config.GlobalQuestQuantity; i++)
            {
                var mark = Template.Instantiate(DefaultGlobalQuestToggle, GlobalQuestToggleParent ?? Transform);
                mark.Owner.SetActive(true);
                _globalQuestElements.Add(mark);
            }
        }

        Refresh();
        Show();
    }

    public void Close() => Hide();

    public void Refresh()
    {
        if (QuestsManager.Instance is not { CurrentSave: { } save } quests)
            return;
        for (var i = 0; i < _UIElements.Count && i < save.CurrentQuests.Count; i++)
            _UIElements[i].Refresh(i, save.CurrentQuests[i]);
        for (var i = 0; i < _globalQuestElements.Count; i++)
            _globalQuestElements[i].Sprite = i < save.GlobalQuestProgress ? DoneSprite : UndoneSprite;
        var isFull = save.GlobalQuestProgress >= quests.Config.GlobalQuestQuantity;
        GlobalQuestClaimDock?.SetActive(isFull);
        GlobalQuestDefaultDock?.SetActive(!isFull);
    }

    /// <summary>
    /// Flies the coins from the panel to the counter; they are credited 1.5 s later, or at once if a reload or the quit
    /// comes first.
    /// </summary>
    public void ShowReward(int amount)
    {
        RewardManager.instance?.CancelCurrentAnim();
        Credits.Schedule(CurrencyManager.Instance?.MainCurrency, amount, 1.5f);
        if (CoinParent != null && CoinDestination != null)
            RewardManager.SpawnUICoins(CoinParent, CoinDestination, CoinDestination, null, forceStartPos: true, addToCurrency: false, fakeAmount: amount);
    }

    /// <summary>The global quest's claim button.</summary>
    public void ClaimGlobalReward()
    {
        QuestsManager.Instance?.ClaimGlobalQuest();
        Refresh();
    }

    /// <summary>A debug button: every quest whose threshold is below 100 advances by 100, unsaved.</summary>
    public void ValidateQuests()
    {
        if (QuestsManager.Instance is not { CurrentSave: { } save } quests)
            return;
        foreach (var quest in save.CurrentQuests.ToArray())
        {
            if (quest.Data is { } data)
                quests.TriggerEventWithSecondaryParameter(data.Type, 100, 100);
        }
    }

    protected override void OnFirstFrame() => m_Group.Owner.SetActive(true);

    protected override void OnDestroySpecific() => _credits?.PayAll();

    protected override void OnQuit() => _credits?.PayAll();

    /// <summary>Disabling ends the routines, so the coins still on their way are paid now.</summary>
    protected override void OnDisable() => _credits?.PayAll();
}

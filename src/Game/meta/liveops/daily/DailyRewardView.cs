using Brisklane.Ui;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// The calendar of the daily gifts: a box for each day, the last and rarest in a place of its own. Past days show an open
/// box and today's shakes; claiming opens it and pays it.
/// </summary>
public sealed class DailyRewardView : Component
{
    public required DailyRewardUIGift GiftTemplate;
    public required Transform GridParent;
    public required Transform BestGiftParent;
    public required SceneObject ViewRoot;

    /// <summary>The manager that pays; by default the live one.</summary>
    public DailyRewardManager? manager;

    [NotCopied] private readonly List<DailyRewardUIGift> _gifts = [];
    private DailyRewardUIGift? _currentGift;
    private bool _claimed;

    public IReadOnlyList<DailyRewardUIGift> Gifts => _gifts;

    public bool IsShown => ViewRoot.IsActiveInHierarchy;

    private DailyRewardManager? Manager => manager.OrNone() ?? DailyRewardManager.Instance;

    public void Show()
    {
        if (Manager is not { } daily)
            return;
        ViewRoot.SetActive(true);

        // A view kept from yesterday must take today's claim.
        _claimed = false;
        foreach (var gift in _gifts)
            gift.Owner.Destroy();
        _gifts.Clear();
        var rewards = daily.RewardsData.Rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var isRare = i == rewards.Count - 1;
            var gift = Template.Instantiate(GiftTemplate, isRare ? BestGiftParent : GridParent);
            gift.Owner.SetActive(true);
            gift.Init(isRare, i, daily.CurrentDailyIndex, rewards[i]);
            _gifts.Add(gift);
        }

        _currentGift = daily.CurrentDailyIndex >= 0 && daily.CurrentDailyIndex < _gifts.Count ? _gifts[daily.CurrentDailyIndex] : null;
    }

    public void Hide() => ViewRoot.SetActive(false);

    /// <summary>Opens today's box, pays it half a second later, and closes the calendar after two.</summary>
    public void OnClaimClicked()
    {
        if (_claimed || _currentGift == null)
            return;
        _claimed = true;
        var gift = _currentGift;
        gift.PlayAnim();
        var sequence = Tween.Sequence();
        if (gift.OpenFX != null)
            sequence.Insert(0, gift.OpenFX.Transform.Punch(0.2f, 0.4f));
        sequence.InsertCall(0.5f, Claim);
        sequence.InsertCall(2, Hide);
        sequence.For(this);
    }

    protected override void OnCreate() => Hide();

    private void Claim()
    {
        if (Manager is { } daily && daily.IsRewardAvailable())
            daily.Claim();
    }
}

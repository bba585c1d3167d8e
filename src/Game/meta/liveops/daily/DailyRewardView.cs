using System.Globalization;
using System.Numerics;
using Brisklane.Ui;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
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

/// <summary>One day's box of the calendar: closed, open for a past day, or today's, which shakes until it is claimed.</summary>
public sealed class DailyRewardUIGift : Component
{
    /// <summary>An authored shake, when the box has one, enabled with the shake of its picture.</summary>
    public Animator? ShakingAnim;
    public Image? SpriteImage;
    public Text? DayText;
    public Sprite? ClosedDefaultGift;
    public Sprite? ClosedRareGift;
    public Sprite? OpenedGift;

    /// <summary>What the box shows once opened: its coins or its skin.</summary>
    public SceneObject? OpenFX;
    public SceneObject? OpenCoin;
    public Text? OpenCoinText;
    public Image? OpenSkin;

    /// <summary>Whether the box shakes: it is today's and not yet opened.</summary>
    public bool IsShaking { get; private set; }

    public void Init(bool isRare, int dayIndex, int currentDay, DailyReward reward)
    {
        SpriteImage?.Owner.SetActive(true);
        OpenFX?.SetActive(false);
        OpenCoin?.SetActive(reward.Type == RewardType.Gold);
        OpenCoinText?.Content = reward.Quantity.ToString(CultureInfo.InvariantCulture);
        OpenSkin?.Owner.SetActive(reward.Type == RewardType.Skin);
        if (reward.Type == RewardType.Skin && OpenSkin != null)
        {
            if (DailyRewardManager.NextSkin() is { } skin)
                OpenSkin.Sprite = skin.icon;
            else
                OpenSkin.Owner.SetActive(false);
        }

        DayText?.Content = "Day " + (dayIndex + 1).ToString(CultureInfo.InvariantCulture);
        SetShaking(false);
        if (dayIndex < currentDay)
        {
            SpriteImage?.Sprite = OpenedGift;
            return;
        }

        SpriteImage?.Sprite = isRare ? ClosedRareGift : ClosedDefaultGift;
        SetShaking(dayIndex == currentDay);
    }

    /// <summary>The box opens on what it holds.</summary>
    public void PlayAnim()
    {
        SetShaking(false);
        OpenFX?.SetActive(true);
        SpriteImage?.Owner.SetActive(false);
    }

    private void SetShaking(bool isShaking)
    {
        IsShaking = isShaking;
        ShakingAnim?.IsEnabled = isShaking;
        if (SpriteImage == null)
            return;
        var box = SpriteImage.Transform;
        box.KillTweens();
        box.LocalRotation = Quaternion.Identity;
        if (isShaking)
        {
            Tween.Value(-7, 7, 0.18f, degrees => box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180))
                .Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo).For(box);
        }
    }
}

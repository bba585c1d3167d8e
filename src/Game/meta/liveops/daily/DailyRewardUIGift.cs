using System.Globalization;
using System.Numerics;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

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

using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Shows the coins picked up in this level, which the balance does not include until they are claimed.</summary>
public sealed class LevelTally : Component
{
    private int _shown;

    public required SceneObject Tag { get; init; }

    public required Text Label { get; init; }

    public required GlobalBool IsUnderWay { get; init; }

    protected override void OnLateFrame()
    {
        var coins = IsUnderWay.value ? RewardManager.instance?.coinsEarned ?? 0 : 0;
        if (coins == _shown)
            return;
        _shown = coins;
        Label.Content = $"{Ui.Coin}+{coins}";
        Tag.SetActive(coins > 0);
        Tag.Transform.Throb(1.2f, 0.08f);
    }
}

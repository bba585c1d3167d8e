using Strideform.Engine.Canvas;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>The home screen's coin flight, for show: the coins themselves are credited by whoever pays them.</summary>
public sealed class DefaultMenuCoinUIAnimator : SingletonMB<DefaultMenuCoinUIAnimator>
{
    public required RectTransform CoinsOrigin;
    public required RectTransform CoinsDestination;

    public void PlayDefaultCoinAnim(int amount)
    {
        RewardManager.instance?.CancelCurrentAnim();
        RewardManager.SpawnUICoins(CoinsOrigin, CoinsDestination, CoinsDestination, null, forceStartPos: true, addToCurrency: false, fakeAmount: amount);
    }
}

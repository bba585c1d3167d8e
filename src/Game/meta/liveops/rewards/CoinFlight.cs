using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>One batch of icons popping out and flying to the counter, and the coins that it still owes.</summary>
[NotCopied]
internal sealed class CoinFlight(RewardManager manager, RectTransform startT, RectTransform targetT, Action? callback)
{
    public const int MostIcons = 50;

    private readonly List<CoinUI> coinUIspawned = [];
    private Action? callbackAnimCoins = callback;
    private int _unpaid;
    private int _coinsPerIcon;
    private int _poppedIcons;
    private int _landedIcons;
    private bool _hasLeft;

    public bool IsOver { get; private set; }

    public void Start(int amount, bool pays, RectTransform parent, bool forceStartPos)
    {
        RunAtFullSpeed();
        (_unpaid, _coinsPerIcon) = (pays ? Math.Max(amount, 0) : 0, Math.Max(amount / MostIcons, 1));
        while (coinUIspawned.Count < Math.Min(amount, MostIcons) && manager.coinUITemplate?.GetPooledInstance<CoinUI>(parent, true) is { } icon)
        {
            icon.SetActive(true);
            icon.DOScale(startT, targetT, coinUIspawned.Count, CallbackAnimScale, forceStartPos);
            coinUIspawned.Add(icon);
        }
        if (coinUIspawned.Count == 0)
            End();
    }

    /// <summary>Pays the rest now, and sends the icons off without waiting for them to finish popping.</summary>
    public void Hurry()
    {
        PayRest();
        Leave();
    }

    /// <summary>Pays the rest now and never calls back. Icons still out fly home by themselves.</summary>
    public void Abandon()
    {
        callbackAnimCoins = null;
        Leave();
        End();
    }

    private static void RunAtFullSpeed() => Time.Scale = Tween.GlobalTimeScale = 1;

    private void CallbackAnimScale()
    {
        if (++_poppedIcons == coinUIspawned.Count)
            manager.After(0.15f, Leave).Unscaled();
    }

    private void Leave()
    {
        if (_hasLeft || IsOver)
            return;
        _hasLeft = true;
        foreach (var (i, icon) in coinUIspawned.Index())
        {
            icon.Transform.KillTweens();
            icon.DOMove(startT, targetT, i, Land);
            manager.onUpdateCoinTotal?.Raise();
        }
        Routine.Start(WaitForIcons());
    }

    private void Land()
    {
        _landedIcons++;
        for (var paid = 0; paid < _coinsPerIcon && _unpaid > 0; paid++)
        {
            _unpaid--;
            manager.coinUiParent.Add1coin();
        }
    }

    private IEnumerator<Wait> WaitForIcons()
    {
        // An icon whose screen was closed under it has lost its tweens and will never land.
        while (!IsOver && _landedIcons < coinUIspawned.Count && coinUIspawned.Exists(icon => Tween.IsTweening(icon.rect)))
        {
            RunAtFullSpeed();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        End();
    }

    private void PayRest()
    {
        if (_unpaid == 0)
            return;
        (var rest, _unpaid) = (_unpaid, 0);
        CoinUiParent.AddCoin(rest);
        manager.onUpdateCoinTotal?.Raise();
    }

    private void End()
    {
        if (IsOver)
            return;
        IsOver = true;
        PayRest();
        callbackAnimCoins?.Invoke();
    }
}

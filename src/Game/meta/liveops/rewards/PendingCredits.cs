using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// Coins that arrive a moment after their icons start to fly. Each is a debt of its owner from the moment it is scheduled:
/// if the owner dies first, by a reload or at quit, it calls <see cref="PayAll"/> and the player gets them at once. Each
/// credit is paid exactly once.
/// </summary>
public sealed class PendingCredits(Component owner)
{
    private readonly List<Credit> _credits = [];

    public int Count => _credits.Count;

    /// <summary>
    /// Adds the amount to the currency <paramref name="seconds"/> of unscaled time after <paramref name="isBusy"/> first reads
    /// false (tested every quarter second); <paramref name="onStart"/> runs then, and <paramref name="before"/> just before the
    /// credit.
    /// </summary>
    public void Schedule(Currency? currency, double amount, float seconds, Func<bool>? isBusy = null, Action? onStart = null, Action? before = null)
    {
        var credit = new Credit(currency, amount, before);
        _credits.Add(credit);
        if (owner.Owner.IsActiveInHierarchy)
        {
            owner.StartRoutine(PayLater(credit, seconds, isBusy, onStart));
            return;
        }

        onStart?.Invoke();
        Pay(credit);
    }

    public void PayAll()
    {
        foreach (var credit in _credits.ToArray())
            Pay(credit);
    }

    private IEnumerator<Wait> PayLater(Credit credit, float seconds, Func<bool>? isBusy, Action? onStart)
    {
        while (isBusy?.Invoke() == true)
            yield return Wait.RealSeconds(0.25f);
        onStart?.Invoke();
        yield return Wait.RealSeconds(seconds);
        Pay(credit);
    }

    private void Pay(Credit credit)
    {
        if (!_credits.Remove(credit))
            return;
        credit.Before?.Invoke();
        credit.Currency?.Add(credit.Amount);
        // Kept at once, with whatever paid for it: coins paid on the home screen would otherwise wait for the next
        // reload, and a crash before it would take them back.
        Preferences.Save();
        BinaryPrefs.ForceSave();
    }

    private sealed record Credit(Currency? Currency, double Amount, Action? Before);
}

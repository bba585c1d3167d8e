using Strideform.Engine.Assets;

namespace Brisklane.Framework;

/// <summary>
/// An event asset: it outlives every scene, so components can tell each other what happened without knowing each other.
/// The listener registered last hears first. Responses may register, unregister and raise again: whoever was registered
/// when a raise began, and still is at its turn, hears it once. Raising allocates nothing.
/// </summary>
public abstract class IBkGameEvent<TListener> : ConfigAsset where TListener : IBkGameEventListener
{
    // A listener that leaves during a raise leaves a gap, so that the others keep their places until it is over.
    private readonly List<TListener?> _listeners = [];
    private int _raisesUnderWay;

    /// <summary>How many listeners are registered.</summary>
    public int count { get; private set; }

    public void RegisterListener(TListener listener)
    {
        _listeners.Add(listener);
        count++;
    }

    public void UnregisterListener(TListener listener)
    {
        var place = _listeners.IndexOf(listener);
        if (place < 0)
            return;
        _listeners[place] = null;
        count--;
        CloseGaps();
    }

    private protected void Deliver<TArguments>(TArguments arguments, Action<TListener, TArguments> tell)
    {
        _raisesUnderWay++;
        try
        {
            for (var i = _listeners.Count - 1; i >= 0; i--)
            {
                if (_listeners[i] is { } listener)
                    tell(listener, arguments);
            }
        }
        finally
        {
            _raisesUnderWay--;
            CloseGaps();
        }
    }

    private void CloseGaps()
    {
        if (_raisesUnderWay == 0 && _listeners.Count > count)
            _listeners.RemoveAll(static listener => listener == null);
    }
}

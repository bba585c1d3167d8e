using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>Holds tweens until they are over, letting go of at most one a frame. It costs nothing while empty.</summary>
public sealed class TweenQueue(Component owner)
{
    private readonly List<Tween> _tweens = [];
    private Routine? _poll;

    public int Count => _tweens.Count;

    public void Add(Tween tween)
    {
        _tweens.Add(tween);
        if (_poll is not { IsRunning: true })
            _poll = owner.StartRoutine(Poll());
    }

    private IEnumerator<Wait> Poll()
    {
        while (_tweens.Count > 0)
        {
            yield return Wait.Frame;
            if (_tweens.Find(static tween => !tween.IsActive) is { } over)
                _tweens.Remove(over);
        }
    }
}

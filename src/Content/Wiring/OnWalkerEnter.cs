using Brisklane.Devkit;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>A trigger that answers once, when the walker's body first enters it.</summary>
public abstract class OnWalkerEnter : Component
{
    private bool _isDone;

    protected abstract void Answer(Collider walker);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isDone || other.Layer != LayersInt.Player)
            return;
        _isDone = true;
        Answer(other);
    }
}

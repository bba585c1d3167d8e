using Brisklane.Gameplay;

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

/// <summary>Bursts the finish grid away from the walker, to cheers.</summary>
public sealed class BurstsOnWalker : OnWalkerEnter
{
    public required EndScript grid;

    protected override void Answer(Collider walker)
    {
        grid.DOExplosion(walker.Transform.Position);
        SoundManager.PlayFX(SoundFX.SOUND_CLAP_AND_CHEERS);
    }
}

/// <summary>Opens the reward chest with the count it was given.</summary>
public sealed class OpensOnWalker : OnWalkerEnter
{
    public required ChestAnimation chest;

    protected override void Answer(Collider walker)
    {
        SoundManager.PlayFX(SoundFX.SOUND_UNLOCK_CHESS);
        chest.OpenChest(0);
    }
}

/// <summary>Shatters a structure with a crash.</summary>
public sealed class ShattersOnWalker : OnWalkerEnter
{
    public required Transform target;

    protected override void Answer(Collider walker)
    {
        SoundManager.PlayFX(SoundFX.SOUND_IMPACT);
        MeshTriangulator.Triangulate(target);
    }
}

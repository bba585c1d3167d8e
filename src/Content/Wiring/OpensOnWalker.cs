using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Internal.Sound;
using Strideform.Engine.Physics;

namespace Strideform.Content.Wiring;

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

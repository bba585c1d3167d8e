using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Internal.Sound;
using Strideform.Engine.Physics;

namespace Strideform.Content.Wiring;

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

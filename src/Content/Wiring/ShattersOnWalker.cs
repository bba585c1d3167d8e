/*
 * Plays the impact sound and then has the target triangulated when the base class reports a
 * walker; which collider came in makes no difference.
 */
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Internal.Sound;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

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

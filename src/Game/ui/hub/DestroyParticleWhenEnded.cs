using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Ui;

/// <summary>Removes a particle effect's object once all its particles have died: first looked at 8 frames in, then every 4.</summary>
public sealed class DestroyParticleWhenEnded : Component
{
    protected override void OnFirstFrame() => StartRoutine(WhenEnded());

    private IEnumerator<Wait> WhenEnded()
    {
        var particles = Get<ParticleSystem>();
        yield return Wait.Frames(8);
        while (particles is { IsAlive: true })
            yield return Wait.Frames(4);
        Owner.Destroy();
    }
}

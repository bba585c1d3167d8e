using Strideform.Engine.Animation;

namespace Corvel.Core.Pool;

/// <summary>Returns to the pool when its clip has played to the end.</summary>
public sealed class OnAnimationEndPoolable : Poolable
{
    public required ClipTransition clip;
    public required ClipPlayer player;

    protected override void OnSpawnCustom()
    {
        base.OnSpawnCustom();
        if (player.Play(clip) is not { } state)
            return;
        state.Phase = 0;
        state.Ended.Clear();
        state.Ended.Add(Despawn);
    }
}

/*
 * Hides its object by shrinking it to zero scale on creation, then each time the chest's Triggered
 * event fires sets it to a fifth of its size and tweens it to full size with an overshooting ease.
 */
using System.Numerics;
using Brisklane.Meta;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>Pops a chest's revealed prize up out of it.</summary>
public sealed class RevealDriver : Component
{
    public required ChestHidder hidder;

    protected override void OnCreate()
    {
        Transform.LocalScale = Vector3.Zero;
        hidder.Triggered += Play;
    }

    protected override void OnDestroy() => hidder.Triggered -= Play;

    private void Play(string animation)
    {
        Transform.LocalScale = new(0.2f);
        Transform.TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }
}

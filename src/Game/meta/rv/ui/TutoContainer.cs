/*
 * ShowTuto starts a routine that shows one picture at a time and bounces the whole object with the
 * second, until disabling the component stops it.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>A tutorial hand of two pictures, up and down, that alternate and bounce.</summary>
public sealed class TutoContainer : Component
{
    public List<Image> images = [];

    public void ShowTuto() => StartRoutine(Alternate());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Alternate()
    {
        // The count is checked before each step, so with fewer than two pictures the routine ends.
        for (var step = 0; images.Count >= 2; step++)
        {
            images[0].Owner.SetActive(step % 2 == 0);
            images[1].Owner.SetActive(step % 2 == 1);
            // Two yoyo loops of 0.075 s, up to 1.5 and back, fill the 0.15 s step exactly.
            if (step % 2 == 1)
                Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, Vector3.One * 1.5f, 0.075f).Looped(2, LoopKind.Yoyo).For(this);
            yield return Wait.RealSeconds(0.15f);
        }
    }
}

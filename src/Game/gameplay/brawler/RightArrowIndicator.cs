using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Scrapwick;

/// <summary>The arrow that tells the player to move on: it glows and nudges sideways for as long as it is shown.</summary>
public sealed class RightArrowIndicator : Component
{
    public required Image arrow;

    /// <summary>Drawn under the arrow; it takes the second colour.</summary>
    public Image? shadow;

    public Color color1 = Color.White;
    public Color color2 = Color.White;
    public float arrowXTravel = 15;

    /// <summary>In seconds, one way.</summary>
    public float tweenTime = 1;

    protected override void OnCreate()
    {
        Tween.To(() => arrow.Color, value => arrow.Color = value, color1, tweenTime).For(arrow).Looped(Tween.Forever, LoopKind.Yoyo);
        var rect = arrow.Owner.Transform;
        Tween.To(() => rect.Position.X, x => rect.Position = rect.Position with { X = x }, arrowXTravel, tweenTime)
            .Relative().For(rect).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>What a change of settings in the editor shows.</summary>
    public void OnValidate()
    {
        if (shadow != null)
            shadow.Color = color2;
        arrow.Color = color2;
    }
}

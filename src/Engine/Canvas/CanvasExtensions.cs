using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Engine.Canvas;

public static class CanvasExtensions
{
    extension(SceneObject piece)
    {
        /// <summary>The object's transform, which must be a rectangle.</summary>
        public RectTransform Rect => piece.Require<RectTransform>();
    }

    extension(Component piece)
    {
        /// <summary>The object's transform, which must be a rectangle.</summary>
        public RectTransform Rect => piece.Require<RectTransform>();
    }
}

/// <summary>Tweens of canvas pieces. Each has the thing it changes as its target.</summary>
public static class CanvasTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).For(graphic);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.Fill, value => image.Fill = value, end, duration).For(image);
}

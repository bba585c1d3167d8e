using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Engine.Canvas;

/// <summary>Reaches the rectangle of a canvas piece.</summary>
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
    /// <summary>Fades the group, and so everything below it.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);

    /// <summary>Fades the graphic's own colour.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).For(graphic);

    /// <summary>Runs the graphic's colour, alpha included.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

    /// <summary>Runs the filled share, from 0 to 1.</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.Fill, value => image.Fill = value, end, duration).For(image);
}

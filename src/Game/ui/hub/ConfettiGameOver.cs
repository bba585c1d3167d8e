using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// Flat confetti that jump once, in an arc, towards a point on their side, and fade and shrink in the second half of the
/// flight. A scene change stops them where they are.
/// </summary>
public sealed class ConfettiGameOver : Component
{
    public List<Image> imagesLeft = [];
    public List<Image> imagesRight = [];
    public required RectTransform leftTarget;
    public required RectTransform rightTarget;
    public float jumpMax = 1000;

    public static Color color => new(Chance.Value, Chance.Value, Chance.Value);

    public static float duration => Chance.Range(1f, 3f);

    public static float delay => Chance.Range(0f, 4f);

    /// <summary>A second burst during one adds its tweens to the running ones.</summary>
    public void DOAnim()
    {
        foreach (var image in imagesLeft)
            Jump(image, leftTarget);
        foreach (var image in imagesRight)
            Jump(image, rightTarget);
    }

    public void OnSceneLoaded()
    {
        foreach (var image in imagesLeft.Concat(imagesRight).Where(image => image.Exists()))
        {
            Tween.Kill(image);
            Tween.Kill(image.Transform);
        }
    }

    protected override void OnFirstFrame()
    {
        SceneLoader.Loaded.Add(OnSceneLoaded);
        SceneLoader.Unloaded.Add(OnSceneLoaded);
    }

    protected override void OnDestroy()
    {
        SceneLoader.Loaded.Remove(OnSceneLoaded);
        SceneLoader.Unloaded.Remove(OnSceneLoaded);
    }

    private void Jump(Image image, RectTransform target)
    {
        image.Color = color;
        var seconds = duration;
        image.Transform.LocalScale = new(Chance.Range(0.5f, 1f));
        image.Transform.TweenJump(target.Position * Chance.Range(0.6f, 1.2f), jumpMax * Chance.Range(0.8f, 1.2f), 1, seconds);
        Tween.To(() => image.Alpha, alpha => image.Alpha = alpha, 0, seconds / 2).Delayed(seconds / 2).For(image);
        image.Transform.TweenScale(0, seconds / 2).Delayed(seconds / 2);
    }
}

/// <summary>Marks a confetti object in a scene.</summary>
public sealed class Confettis : Component;

using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>The reveal of a chest's content; the end of its showing tells the room to grant it.</summary>
public sealed class ChestHidder : Component
{
    public const string open = "Open";
    public const float delayItemAnimator = 0.01f;

    public Text? text;
    public Image? image;

    /// <summary>Seconds of the reveal, whose end grants the prize.</summary>
    public float revealSeconds = 0.5f;

    /// <summary>Raised with <see cref="open"/> when the reveal starts.</summary>
    public event Action<string>? Triggered;

    /// <summary>The image is always painted white: the prize's own colours are in its sprite.</summary>
    public void Set(string amount, Sprite? sprite, Color color)
    {
        text?.Content = amount;
        if (image != null)
            (image.Sprite, image.Color) = (sprite, Color.White);
    }

    public void Open()
    {
        Triggered?.Invoke(open);
        StartRoutine(Revealing());
    }

    public void OnOpened() => StartRoutine(AfterOpened());

    private IEnumerator<Wait> Revealing()
    {
        yield return Wait.Seconds(revealSeconds);
        OnOpened();
    }

    private IEnumerator<Wait> AfterOpened()
    {
        yield return Wait.RealSeconds(delayItemAnimator);
        ChestRoom.TriggerItemAnimator();
    }
}

/*
 * Extends the countdown with child images, which are collected and hidden at first use, shown by a
 * start and refilled at each tick.
 */
using Strideform.Engine.Canvas;

namespace TamboroPackages.Tech.Times;

/// <summary>Fills the images below it as the delay passes.</summary>
public sealed class DelayBar : Delay
{
    /// <summary>Empties them instead.</summary>
    public bool isInversed;

    private Image[] images = [];

    public override void StartCountdown()
    {
        // Goes first, because on first use it reaches Initialize, which hides the images.
        base.StartCountdown();
        if (delay > 0)
            ShowImages(true);
    }

    protected override void Initialize()
    {
        // Later starts and resets must not collect and hide the images again.
        if (isInitialized)
            return;
        images = Owner.GetAllInChildren<Image>();
        ShowImages(false);
        base.Initialize();
    }

    protected override void Tick(Timer source)
    {
        // After 1 of 4 seconds the fill is 0.25, or 0.75 when inversed.
        foreach (var image in images)
            image.Fill = isInversed ? source.LeftNormalized : source.PastNormalized;
        base.Tick(source);
    }

    private void ShowImages(bool areShown)
    {
        foreach (var image in images)
            image.IsEnabled = areShown;
    }
}

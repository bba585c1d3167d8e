namespace Brisklane.Meta;

/// <summary>Starts over after it was held back.</summary>
public sealed class Shine : Sweep
{
    public override void Animated(bool isAnimated)
    {
        base.Animated(isAnimated);
        currentTime = 0;
    }
}

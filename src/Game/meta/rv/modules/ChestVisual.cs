using Brisklane.Internal;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>
/// A chest's look as the rules drive it: it giggles every few seconds while closed, and its opening, once played, asks
/// the room for the prize. The picture answers <see cref="Triggered"/>.
/// </summary>
public sealed class ChestVisual : Component
{
    public const string open = "Open";
    public const string giggle = "Giggle";

    public float timeBetweenLoop = 2;
    public bool isAlive = true;

    /// <summary>Seconds of the opening, whose end asks for the prize.</summary>
    public float openingSeconds = 0.6f;

    /// <summary>Raised with the animation to play: <see cref="open"/> or <see cref="giggle"/>.</summary>
    public event Action<string>? Triggered;

    public void SetUp(float delay)
    {
        isAlive = true;
        StopRoutines();
        StartRoutine(IdleLoop(delay));
    }

    public IEnumerator<Wait> IdleLoop(float delay)
    {
        yield return Wait.RealSeconds(delay);
        while (isAlive)
        {
            yield return Wait.RealSeconds(timeBetweenLoop);
            if (!isAlive)
                yield break;
            Triggered?.Invoke(giggle);
            HapticHelper.LightImpact();
        }
    }

    public void Open()
    {
        isAlive = false;
        HapticHelper.Success();
        Triggered?.Invoke(open);
        StartRoutine(Opening());
    }

    public void Clean()
    {
        isAlive = false;
        StopRoutines();
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(openingSeconds);
        (Owner.Get<ChestAnimationTrigger>() ?? Owner.Add(new ChestAnimationTrigger())).ReadyToHide();
    }
}

/// <summary>Where the chest's opening ends: the room is asked for the prize.</summary>
public sealed class ChestAnimationTrigger : Component
{
    public void ReadyToHide() => ChestRoom.AskForReward();
}

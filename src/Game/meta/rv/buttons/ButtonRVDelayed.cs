using Times = TamboroPackages.Tech.Times;

namespace Brisklane.Meta;

/// <summary>A video offer that expires: it stays in view, but can no longer be pressed.</summary>
public class ButtonRVDelayed : ButtonRV
{
    /// <summary>With a duration of 0 its object is hidden, and the offer stands.</summary>
    public Times.Delay? delay;

    protected override void OnEnable()
    {
        if (delay is not { delay: > 0 })
        {
            delay?.Owner.SetActive(false);
            return;
        }
        delay.StartCountdown();
        delay.DelayEnded += Expire;
    }

    protected override void OnDisable()
    {
        delay?.ResetCountdown();
        delay?.DelayEnded -= Expire;
    }

    private void Expire(Times.Timer timer) => button.IsInteractable = false;
}

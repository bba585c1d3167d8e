using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>
/// The home button of the wheel, shown once the delay has passed since the last spin. Opening the wheel restarts the
/// offline-earnings clock, which shares its stored time.
/// </summary>
public sealed class ButtonWOF : Component
{
    public const string SaveTimeWOF = "LAST_OPEN_TIME";

    public GlobalBool? gameHasStarted;
    public SceneObject? m_Button;
    public int m_IGButtonIndex;
    public float m_HoursDelay = 0.25f;

    private DateTime lastOpening = DateTime.MinValue;

    public bool IsReady => lastOpening.Since(WallClock.Now).TotalHours >= m_HoursDelay;

    public void OnClick()
    {
        RVWrapper.Instance?.ShowFromIGButton(m_IGButtonIndex);
        lastOpening = OpeningTime.Write(SaveTimeWOF);
        m_Button?.SetActive(false);
    }

    public void ShowButton() => Owner.SetActive(gameHasStarted is not { value: true });

    public void HideButton() => Owner.SetActive(false);

    protected override void OnCreate() => lastOpening = OpeningTime.Read(SaveTimeWOF);

    protected override void OnEnable()
    {
        if (!ABTestHandlerSO.USE_WHEEL_OF_FORTUNE)
        {
            Owner.SetActive(false);
            return;
        }

        m_Button?.SetActive(IsReady);
    }
}

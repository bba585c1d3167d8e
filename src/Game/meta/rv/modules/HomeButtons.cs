namespace Brisklane.Meta;

/// <summary>The moment a home button last opened its mini-game, in the stored form of the offline-earnings clock.</summary>
internal static class OpeningTime
{
    /// <summary>An absent or unreadable text counts as never opened.</summary>
    public static DateTime Read(string key) =>
        long.TryParse(Preferences.GetString(key), System.Globalization.CultureInfo.InvariantCulture, out var binary) && Readable(binary) is { } time
            ? time
            : DateTime.MinValue;

    public static DateTime Write(string key)
    {
        var now = WallClock.Now;
        Preferences.SetString(key, now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        return now;
    }

    private static DateTime? Readable(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}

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

/// <summary>The home button of the free chest, shown at most once in <see cref="HoursToReset"/> hours.</summary>
public sealed class FreeChestButton : Component
{
    public const string LAST_OPEN_TIME = "FreeChest_Last_Open_Time";

    public GlobalBool? gameHasStarted;
    public float HoursToReset = 4;
    public CanvasGroup? canvasGroup;
    public SceneObject? buttonDock;

    private DateTime lastOpening = DateTime.MinValue;

    public bool IsReady => lastOpening.Since(WallClock.Now).TotalHours >= HoursToReset;

    public void DisplayChest()
    {
        lastOpening = OpeningTime.Write(LAST_OPEN_TIME);
        buttonDock?.SetActive(false);
        RVWrapper.Instance?.Show(nameof(FreeChest), nameof(FreeChestButton));
    }

    /// <summary>Reads the game-has-started flag and never writes it: that flag belongs to the level flow.</summary>
    public void ShowButton()
    {
        if (gameHasStarted is { value: true })
        {
            HideButton();
            return;
        }

        if (canvasGroup != null)
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
    }

    public void HideButton()
    {
        if (canvasGroup != null)
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (0, false, false);
    }

    protected override void OnCreate() => lastOpening = OpeningTime.Read(LAST_OPEN_TIME);

    protected override void OnEnable()
    {
        if (!ABTestHandlerInterface.testingMeta)
        {
            Owner.SetActive(false);
            return;
        }

        buttonDock?.SetActive(IsReady);
    }
}

namespace Brisklane.Internal.Sound;

/// <summary>Makes the button on its object click, whether it is a plain button or one that stays on.</summary>
public sealed class ButtonOnClickedSound : Component
{
    protected override void OnCreate()
    {
        // A copy of a live button is bound already.
        var clicked = Require<Control>().Clicked;
        clicked.Remove(Play);
        clicked.Add(Play);
    }

    private void Play() => SoundManager.PlayFX(SoundFX.SOUND_CLICK);
}

/// <summary>The sound switch, with one picture for on and one for off.</summary>
public sealed class ButtonFX : Component
{
    public required Image imageYES;
    public required Image imageNO;

    public void OnClicked()
    {
        SoundManager.OnClicked();
        ShowState();
    }

    protected override void OnFirstFrame()
    {
        SceneLoader.ActiveChanged.Add(ShowState);
        ShowState();
    }

    protected override void OnDestroy() => SceneLoader.ActiveChanged.Remove(ShowState);

    private void ShowState()
    {
        if (!SoundManager.InstanceEnabled || ABTestHandlerSO.instance == null)
            return;
        imageYES.Owner.SetActive(SoundManager.isActivate);
        imageNO.Owner.SetActive(!SoundManager.isActivate);
    }
}

/// <summary>
/// Shows that sound is off. It flips nothing: bind <see cref="SoundManager.OnClicked"/> before its own response.
/// </summary>
public sealed class UIButtonSound : Component
{
    public required Image imageNO;

    public void OnClicked() => imageNO.Owner.SetActive(!SoundManager.isActivate);

    protected override void OnFirstFrame()
    {
        if (ABTestHandlerInterface.isInit)
            OnClicked();
        else
            Owner.SetActive(false);
    }
}

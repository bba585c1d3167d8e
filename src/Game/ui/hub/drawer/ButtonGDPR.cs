namespace Brisklane.Ui;

/// <summary>The place of a privacy-consent button. There is no consent to ask for, so it does nothing.</summary>
public sealed class ButtonGDPR : GridTopLeftElement
{
    public void OnClicked() { }
}

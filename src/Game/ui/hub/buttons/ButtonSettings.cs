/*
 * Holds the looks of the start and claim buttons as settings assets, and the base class that
 * applies such colours. On its first frame a PaintedButton calls its subclass's Setup, which can
 * hand the colours to Paint.
 */
namespace Brisklane.Ui;

public sealed class ButtonStartSettings : SOSingleton<ButtonStartSettings>
{
    public bool largeButtonStart = true;
    public Color buttonStartOulineColor = Color.White;
    public Color buttonStartTextColor = Color.White;
    public Color buttonStartMainCOlor = DefaultColors.Magenta;
}

public sealed class ButtonRvClaimSettings : SOSingleton<ButtonRvClaimSettings>
{
    public Color buttonRvCLaimOulineColor = Color.White;
    public Color buttonRvCLaimTextColor = Color.White;
    public Color buttonRvCLaimMainColor = DefaultColors.Magenta;
}

/// <summary>A button that takes its colours from a settings asset on its first frame.</summary>
public abstract class PaintedButton : Component
{
    public Image? imageOutline;
    public Image? imageMain;
    public Text? text;

    /// <summary>
    /// Called once on the first frame, so a later change to the settings shows only after another
    /// call.
    /// </summary>
    public abstract void Setup();

    /// <summary>
    /// An outline, text or main image that is not assigned is skipped.
    /// </summary>
    protected void Paint(Color outline, Color words, Color main)
    {
        imageOutline?.Color = outline;
        text?.Color = words;
        imageMain?.Color = main;
    }

    protected override void OnFirstFrame() => Setup();
}

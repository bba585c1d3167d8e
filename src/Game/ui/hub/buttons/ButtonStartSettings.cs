/*
 * Holds the start button's look as a shared settings asset: a large-button flag, on by default,
 * and three colours.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Maths;

namespace Brisklane.Ui;

public sealed class ButtonStartSettings : SOSingleton<ButtonStartSettings>
{
    public bool largeButtonStart = true;
    public Color buttonStartOulineColor = Color.White;
    public Color buttonStartTextColor = Color.White;
    public Color buttonStartMainCOlor = DefaultColors.Magenta;
}

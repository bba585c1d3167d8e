/*
 * Holds the colours that UIButtonClaim reads in Setup: white for outline and text, magenta for the
 * main image by default.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Maths;

namespace Brisklane.Ui;

public sealed class ButtonRvClaimSettings : SOSingleton<ButtonRvClaimSettings>
{
    public Color buttonRvCLaimOulineColor = Color.White;
    public Color buttonRvCLaimTextColor = Color.White;
    public Color buttonRvCLaimMainColor = DefaultColors.Magenta;
}

using Strideform.Engine.Canvas;

namespace Brisklane.Ui;

/// <summary>A claim button whose two texts the claim wheel writes. It keeps its authored colours.</summary>
public sealed class UIButtonClaimWheel : UIButtonClaim
{
    public Text? textCoin;

    public override void Setup() => canvasGroup.SetUsable(true);
}

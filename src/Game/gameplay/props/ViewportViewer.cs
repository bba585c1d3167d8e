using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;

namespace Brisklane.GunbeatRythm;

/// <summary>Sizes a picture to the screen less a margin on each side, given as shares of the screen.</summary>
public sealed class ViewportViewer : BkBehaviour
{
    public required GlobalVector3 viewportMargins;
    public required RectTransform spriteTransform;

    protected override void OnFrame()
    {
        var margins = viewportMargins.value;
        spriteTransform.SizeDelta = new((1 - 2 * margins.X) * Screen.Width, (1 - 2 * margins.Y) * Screen.Height);
    }
}

using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Kept for the declining buttons that carry it; the button is always shown.</summary>
public sealed class ButtonNoThanksVisibility : Component
{
    public Text? text;
}

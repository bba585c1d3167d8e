using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>A button that takes its colours from a settings asset on its first frame.</summary>
public abstract class PaintedButton : Component
{
    public Image? imageOutline;
    public Image? imageMain;
    public Text? text;

    public abstract void Setup();

    protected void Paint(Color outline, Color words, Color main)
    {
        imageOutline?.Color = outline;
        text?.Color = words;
        imageMain?.Color = main;
    }

    protected override void OnFirstFrame() => Setup();
}

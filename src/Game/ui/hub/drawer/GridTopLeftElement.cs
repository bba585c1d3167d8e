using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>One button of a foldout.</summary>
public class GridTopLeftElement : Component
{
    public UiCanvas? canvas;
    public CanvasGroup? canvasGroup;
}

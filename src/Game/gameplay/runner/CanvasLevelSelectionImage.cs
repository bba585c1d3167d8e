using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>The picture of a level in a level chooser.</summary>
public sealed class CanvasLevelSelectionImage : Component
{
    public Image? image;
}

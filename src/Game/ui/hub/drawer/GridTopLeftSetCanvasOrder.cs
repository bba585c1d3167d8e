using Brisklane.Ui;
using Strideform.Engine.Canvas;

namespace Brisklane.Internal;

/// <summary>The plain foldout: it takes whichever elements are active below it.</summary>
public sealed class GridTopLeftSetCanvasOrder : Foldout
{
    protected override float SpreadSeconds => 0.3f;

    protected override IEnumerable<CanvasGroup> Groups =>
        Owner.GetAllInChildren<GridTopLeftElement>().Select(element => element.canvasGroup).OfType<CanvasGroup>();

    protected override void OnFirstFrame() => ForceClose();
}

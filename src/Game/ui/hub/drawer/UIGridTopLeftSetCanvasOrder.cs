/*
 * Adds canvas sorting and grid visibility to the foldout. A click shows the grid, lets the base
 * flip isOpen and then reorders the canvases, while the first frame and the game's start events
 * close the drawer and hide the grid.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>The settings drawer. Open, its buttons lie over every other canvas; it shuts whenever a level begins or ends.</summary>
public sealed class UIGridTopLeftSetCanvasOrder : Foldout
{
    private const int OrderWhenOpen = 30000;

    public List<CanvasGroup?> canvaGroups = [];
    public UiCanvas?[] canvases = [];

    protected override float SpreadSeconds => 0.2f;

    protected override IEnumerable<CanvasGroup> Groups => canvaGroups.Where(group => group.Exists())!;

    public override void OnClicked()
    {
        Log.Info("GRID TOP LEFT ===> ON CLICKED");
        grid.SetShown(true);
        base.OnClicked();
        // Must follow the base call, which flips isOpen. With 5 children the order is 30005 when
        // opened and 5 when closed.
        SetButtonCanvasSortingOrders(isOpen ? OrderWhenOpen : 0);
    }

    public override void ForceClose()
    {
        // Descending orders: with 5 children the first canvas gets 5 and the second 4, so earlier
        // buttons lie over later ones.
        for (var i = 0; i < canvases.Length; i++)
            canvases[i]?.SortingOrder = Transform.ChildCount - i;
        base.ForceClose();
    }

    public void OnGameManagerStarted()
    {
        ForceClose();
        grid.SetShown(false);
    }

    public void OnGameHasStarted(bool isStarted) => OnGameManagerStarted();

    public void SetButtonCanvasSortingOrders(int toAdd)
    {
        foreach (var canvas in canvases)
            canvas?.SortingOrder = toAdd + Transform.ChildCount;
    }

    protected override void OnFirstFrame() => OnGameManagerStarted();
}

using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Geometry;

/// <summary>The pad that also shows the drawing tutorial box of the HUD.</summary>
public sealed class BkPolygonDrawingExtrusion : IBkPolygonDrawingExtrusion
{
    public UITutoContainer? tuto;
    public Tween? tween;

    protected override void SetUp()
    {
        base.SetUp();
        tuto?.Owner.SetActive(false);
    }

    public override void SetParentForMesh(Transform? parent, bool duplicate) => base.SetParentForMesh(parent, duplicate);

    public override void StartDrawing()
    {
        base.StartDrawing();
        if (tuto == null)
            return;
        // A pad shown before the level settings exist is the first thing a player meets.
        if ((CurrentLevel.instance?.currentLevel ?? 1) <= 4)
            tuto.Owner.SetActive(true);
        else
            tween = this.After(5, ShowTutorialIfIdle).Unscaled();
    }

    public override void StopDrawing(bool eraseSpline)
    {
        tween?.Kill();
        tween = null;
        base.StopDrawing(eraseSpline);
    }

    private void ShowTutorialIfIdle()
    {
        if (!drawingHasStarted)
            tuto?.Owner.SetActive(true);
    }
}

using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>The drawing pad scene's buttons: flat or round, a ball to show the body's colliders, and closing the pad.</summary>
public sealed class PadControls : Component
{
    public required IBkPolygonDrawingExtrusion pad;
    public required Material ballMaterial;

    /// <summary>Where balls are let go from, above the pad.</summary>
    public Vector3 dropFrom = new(0, 2.6f, -0.1f);

    public void MakeFlat() => Rebuild(PolygonExtrusion.ExtrusionType.NORMAL);

    public void MakeRound() => Rebuild(PolygonExtrusion.ExtrusionType.SMOOTH);

    /// <summary>A ball that lands on the body, rolls off and goes.</summary>
    public void DropBall()
    {
        var x = Chance.Range(-0.8f, 0.8f);
        var ball = new SceneObject("Ball", new MeshRenderer { Mesh = new MeshBuilder().Ellipsoid(0.18f, 0.18f, 0.18f).Build(), Material = ballMaterial },
            new SphereCollider { Radius = 0.18f }, new RigidBody { Mass = 0.2f, Constraints = Freeze.PositionZ });
        ball.Transform.Position = dropFrom + new Vector3(x, 0, 0);
        ball.Spawn();
        ball.Destroy(6);
    }

    /// <summary>Closes the pad, which saves the drawing, and opens it again as a new launch would.</summary>
    public void CloseAndReopen()
    {
        pad.OnExit();
        SceneLoader.Load(Owner.Scene!.BuildIndex);
    }

    // Leaving the game closes the pad too, so the drawing outlives the window.
    protected override void OnQuit()
    {
        if (pad.Exists() && pad.Owner.IsActive)
            pad.OnExit();
    }

    private void Rebuild(PolygonExtrusion.ExtrusionType type)
    {
        var builder = pad.polygonExtrusion;
        if (builder.extrusionType == type)
            return;
        builder.extrusionType = type;
        if (pad.outPoints2D.Length < 3 || !builder.newMeshFilter.Exists())
            return;
        builder.EraseMesh();
        pad.BuildPolygon([.. pad.outPoints2D.Select(point => new Vector3(point, 0))], null, true, true, false, false, true);
    }
}

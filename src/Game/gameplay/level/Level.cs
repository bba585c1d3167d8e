using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Cameras;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>The root of a level that is laid out from the origin along +z.</summary>
public class Level : LevelInterface
{
    /// <summary>Its right axis is the way forward.</summary>
    public required Transform orientation;

    /// <summary>Shows the level until the drawing camera takes over.</summary>
    public VirtualCamera? beginCam;

    /// <summary>The finish marker, of which only the world z counts. It must be positive.</summary>
    public required Transform LevelEnd;

    public Vector3 HorizontalDirectionInWorldSpace => orientation.Right;

    /// <summary>0 at the start and 1 at the finish marker, not clamped; 0 in a scene without a walker.</summary>
    public float GetProgression() => GameManager.instance?.player.OrNone() is { } player ? player.Position.Z / LevelEnd.Position.Z : 0;
}

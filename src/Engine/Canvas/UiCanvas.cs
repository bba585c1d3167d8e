using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>How a root canvas is placed: fitted to the screen, or standing in the world.</summary>
public enum CanvasMode
{
    /// <summary>Covers the screen, with one world unit to a pixel.</summary>
    Overlay,

    /// <summary>Covers the screen from a plane in front of its camera, so that its pieces have real world positions.</summary>
    CameraSpace,

    /// <summary>Stands in the world like any other object.</summary>
    World,
}

/// <summary>
/// The root of a user interface, or a part of one that is hidden or sorted by itself. Pieces are drawn in the order of
/// the hierarchy, and all the canvases that cover the screen are drawn over the world, from the lowest sorting order up.
/// Disabling a canvas hides what is on it without deactivating anything.
/// </summary>
public sealed class UiCanvas : LayoutComponent
{
    /// <summary>Only a root's mode, camera, distance and reference size count.</summary>
    public CanvasMode Mode { get; set; }

    /// <summary>The main camera when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera a camera-space canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>The canvas is scaled so that this much always fits on the screen.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>
    /// Of two canvases that cover the screen, the higher is drawn over the other and hit first; of equal ones, the one
    /// enabled later. It counts for a root, or for a nested canvas that overrides sorting.
    /// </summary>
    public int SortingOrder { get; set; }

    /// <summary>Lets a nested canvas leave its place in the hierarchy for its own sorting order.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public UiCanvas Root => Owner.Parent?.GetInParents<UiCanvas>()?.Root ?? this;

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Math.Max(Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y), 1e-3f);

    /// <summary>The camera that this root is seen through; none for an overlay.</summary>
    public Camera? Viewer => Mode == CanvasMode.Overlay ? null : Camera.OrNone() ?? Camera.Main;

    /// <summary>
    /// A root seen through a camera of its own that is switched off is not drawn and catches no touches, as the world that
    /// camera sees is not drawn either; switching the camera off is how the whole of a user interface is hidden.
    /// </summary>
    internal bool IsViewerOff => Mode == CanvasMode.CameraSpace && Root == this && Camera.OrNone() is { IsRunning: false };

    /// <summary>
    /// Fits a root that covers the screen to it, each frame before the layouts below it: its rectangle takes the
    /// screen's size in canvas units, and it is moved only when that changes.
    /// </summary>
    public override void Arrange()
    {
        if (Mode == CanvasMode.World || Root != this || Screen.Width == 0 || Screen.Height == 0)
            return;

        var (position, rotation, scale) = Viewer is { } camera
            ? (camera.ViewportToWorld(new(0.5f, 0.5f, PlaneDistance)), camera.Transform.Rotation,
                ScaleFactor * 2 * camera.HalfSizeAt(PlaneDistance).Y / Screen.Height)
            : ((Screen.Size / 2).WithZ(), Quaternion.Identity, ScaleFactor);

        this.Rect.Size = Screen.Size / ScaleFactor;
        // Placing a canvas makes everything on it work out its place again, so a still one is left alone.
        if (Transform.Position != position || Transform.Rotation != rotation || Transform.LocalScale.X != scale)
            (Transform.Position, Transform.Rotation, Transform.LocalScale) = (position, rotation, new(scale));
    }

    internal static Matrix3x2 ScreenMatrixOf(Transform piece) => ScreenMatrixOf(piece, piece.Owner.GetInParents<UiCanvas>()?.Root.Viewer);

    /// <summary>Flattens a piece onto the screen as it appears at its pivot; a piece is too small for perspective to matter.</summary>
    internal static Matrix3x2 ScreenMatrixOf(Transform piece, Camera? viewer)
    {
        var m = piece.LocalToWorld;
        if (viewer == null)
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

        var origin = viewer.WorldToScreen(m.Translation);
        if (origin.Z <= 0 && !viewer.IsOrthographic)
            return default;
        var pixelsPerUnit = viewer.PixelSize.Y / (2 * viewer.HalfSizeAt(origin.Z).Y);
        var x = viewer.Transform.InverseTransformDirection(m.X.AsVector3()) * pixelsPerUnit;
        var y = viewer.Transform.InverseTransformDirection(m.Y.AsVector3()) * pixelsPerUnit;
        return new(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    /// <summary>Joins the canvases that are drawn and hit.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        App.Get<CanvasStack>().Canvases.Add(this);
        UiPointer.Wake();
    }

    /// <summary>Leaves the canvases that are drawn and hit; what is on it stays active.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        App.Get<CanvasStack>().Canvases.Remove(this);
    }
}

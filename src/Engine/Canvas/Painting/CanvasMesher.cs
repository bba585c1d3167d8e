using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>
/// Turns the canvases into triangles for whoever draws them, with shapes, masks and type already resolved. Each result is
/// good until the next call. Type comes from a <see cref="PixelTexture"/> that may change during a call and must not be mipmapped.
/// </summary>
public sealed class CanvasMesher
{
    private readonly Painter _painter = new();
    private readonly List<UiCanvas> _worldCanvases = [];

    /// <summary>Everything that covers the screen, in pixels from the bottom left, to be drawn after every camera.</summary>
    /// <param name="pixelScale">Drawn pixels to a pixel of <see cref="Screen"/>, when the picture has another resolution.</param>
    public CanvasMesh MeshScreen(float pixelScale = 1)
    {
        _painter.Begin();
        foreach (var sheet in App.Get<CanvasStack>().Sheets())
        {
            if (sheet.Root is { Mode: not CanvasMode.World } root)
                Walk(sheet.Owner, Inherited.At(sheet.Owner.Parent), new(root.Viewer, null, pixelScale));
        }
        return _painter.Mesh;
    }

    /// <summary>The canvases that stand in the world on a camera's layers, to be drawn after its scene.</summary>
    public IReadOnlyList<UiCanvas> WorldCanvases(Camera camera)
    {
        _worldCanvases.Clear();
        foreach (var sheet in App.Get<CanvasStack>().Sheets())
        {
            if (sheet.Root.Mode == CanvasMode.World && camera.Layers.Has(sheet.Layer))
                _worldCanvases.Add(sheet);
        }
        return _worldCanvases;
    }

    /// <summary>One of <see cref="WorldCanvases"/>, flat in a plane that <paramref name="toWorld"/> places.</summary>
    public CanvasMesh MeshWorld(UiCanvas canvas, Camera camera, out Matrix4x4 toWorld)
    {
        // Meshed at about its size on the screen, so that its edges are smoothed over about a pixel.
        var onScreen = UiCanvas.ScreenMatrixOf(canvas.Transform, camera);
        var pixels = Math.Max(new Vector2(onScreen.M21, onScreen.M22).Length(), 0.01f);
        toWorld = Matrix4x4.CreateScale(1 / pixels) * canvas.Transform.LocalToWorld;

        _painter.Begin();
        if (Matrix4x4.Invert(toWorld, out var toPlane))
            Walk(canvas.Owner, Inherited.At(canvas.Owner.Parent), new(null, toPlane, 1));
        return _painter.Mesh;
    }

    private void Walk(SceneObject piece, Inherited above, in Projection projection)
    {
        var here = above.Through(piece);
        if (!here.IsShown || here.Alpha <= 0)
            return;

        Mask? mask = null;
        for (var i = 1; i < piece.Components.Count; i++)
        {
            if (piece.Components[i] is Mask { IsRunning: true } found)
                mask = found;
            if (piece.Components[i] is Graphic { IsRunning: true } graphic)
                Paint(graphic, piece, projection.Of(piece.Transform), here.Alpha);
            if (piece.Components[i] is ParticleSystem { Count: > 0 } particles)
                _painter.Particles(particles, projection.Of(piece.Transform), here.Alpha);
        }

        if (mask != null && !_painter.Place(projection.Of(piece.Transform), here.Alpha))
            return;
        using var clip = _painter.Clip(mask == null ? [] : _painter.RoundedOutline(piece.Rect.Rect, mask.CornerRadius));
        for (var i = 0; i < piece.Transform.ChildCount; i++)
        {
            if (piece.Transform.Children[i].Owner is { IsActive: true } child && !CanvasStack.IsSortedApart(child))
                Walk(child, here, projection);
        }
    }

    private void Paint(Graphic graphic, SceneObject piece, in Matrix3x2 toPixels, float alpha)
    {
        if (OutlineOf(piece) is { } outline)
        {
            var (x, y) = (outline.EffectDistance.X, outline.EffectDistance.Y);
            foreach (var offset in (ReadOnlySpan<Vector2>)[new(x, y), new(-x, y), new(x, -y), new(-x, -y)])
            {
                if (_painter.Place(Matrix3x2.CreateTranslation(offset) * toPixels, alpha, outline.EffectColor))
                    graphic.Paint(_painter, piece.Rect.Rect);
            }
        }
        if (_painter.Place(toPixels, alpha))
            graphic.Paint(_painter, piece.Rect.Rect);
    }

    private static Outline? OutlineOf(SceneObject piece)
    {
        for (var i = 1; i < piece.Components.Count; i++)
        {
            if (piece.Components[i] is Outline { IsRunning: true } outline)
                return outline;
        }
        return null;
    }

    private readonly record struct Projection(Camera? Viewer, Matrix4x4? ToPlane, float Scale)
    {
        public Matrix3x2 Of(Transform piece) => ToPlane is { } toPlane && piece.LocalToWorld * toPlane is var m
            ? new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42)
            : UiCanvas.ScreenMatrixOf(piece, Viewer) * Matrix3x2.CreateScale(Scale);
    }
}

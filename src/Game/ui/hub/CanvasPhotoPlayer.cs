using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>Shows a photo over the whole screen while hiding some of the world, and puts both back.</summary>
public sealed class CanvasPhotoPlayer : Component
{
    public required SceneObject canvas;
    public required Image imagePhoto;
    public List<Renderer> _renderersToHide = [];

    public void ChangePhotoAndHide3dRenderer(Texture texturePhoto)
    {
        _renderersToHide.ForEach(renderer => renderer.IsEnabled = false);
        canvas.SetActive(true);
        imagePhoto.Texture = texturePhoto;
    }

    public void HidePhoto()
    {
        _renderersToHide.ForEach(renderer => renderer.IsEnabled = true);
        canvas.SetActive(false);
    }
}

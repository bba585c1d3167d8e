using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>One slot of the preview panel: where preview objects are put, and what it was authored with.</summary>
public sealed class UIFeatureElement : Component
{
    public GlobalPlayerPrefsListString? nextFeaturesUsed;
    public Camera? cam;
    public Image? rawImage;
    public required Transform objectToShowParent;
    public Text? title;

    /// <summary>Shows nothing beyond the authored content.</summary>
    public void Show(SceneObject toSpawn, bool isNext) { }

    public void CleanChildOfObjectToShowParent()
    {
        if (!App.IsPlaying)
            return;
        foreach (var child in objectToShowParent.Children.ToArray())
            child.Owner.Destroy();
    }

    /// <summary>What the enabled renderers of the object and its active children enclose; empty at the origin for none.</summary>
    public static Bounds GetBounds(SceneObject obj)
    {
        var renderers = obj.GetAllInChildren<Renderer>();
        Log.Info("Renderer " + renderers.Length);
        var enabled = renderers.Where(renderer => renderer.IsEnabled).ToArray();
        if (enabled.Length == 0)
            return default;
        return enabled.Skip(1).Aggregate(BoundsOf(enabled[0]), (bounds, renderer) => bounds.Including(BoundsOf(renderer)));
    }

    // Only meshes have a size; other renderers count as the point where they stand.
    private static Bounds BoundsOf(Renderer renderer) =>
        renderer is MeshRenderer mesh ? mesh.Bounds : new(renderer.Transform.Position, renderer.Transform.Position);
}

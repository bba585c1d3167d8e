namespace Brisklane.Ui;

/// <summary>Previews a feature of the next level, or of a later one, as an object shown inside the interface.</summary>
public sealed class UILevelFeaturePreviewPanel : UIPanelContainer
{
    public UIFeatureElement? nextFeature;
    public UIFeatureElement? laterFeature;

    /// <summary>Shown whole, but touches go through it.</summary>
    public void DOOPENLevelFeaturePreviewPanel(SceneObject toSpawn) => Open(nextFeature, toSpawn, isNext: true);

    public void DOOPENLevelFeaturePreviewPanelLATER(SceneObject toSpawn) => Open(laterFeature, toSpawn, isNext: false);

    public void DOCLOSELevelFeaturePreviewPanel()
    {
        Hide();
        canvasGroup?.Owner.SetActive(false);
    }

    /// <summary>Also takes away whatever either slot had put up.</summary>
    public override void Hide()
    {
        if (!App.IsPlaying)
            return;
        nextFeature?.CleanChildOfObjectToShowParent();
        laterFeature?.CleanChildOfObjectToShowParent();
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DOCLOSELevelFeaturePreviewPanel();
    }

    private void Open(UIFeatureElement? element, SceneObject toSpawn, bool isNext)
    {
        canvasGroup?.Owner.SetActive(true);
        Show(1, false, false);
        element?.Show(toSpawn, isNext);
    }
}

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

/// <summary>A camera-photo canvas that this game does without: it takes itself away as soon as it is made.</summary>
public sealed class CanvasTakePhoto : Component
{
    public Image? image;
    public Image? imageRaw;
    public Material? webCamMaterial;
    public Slider? sliderScale;
    public Vector3 scaleCorrection;
    public Vector3 rotationCorrection = Vector3.One;
    public bool useSnapShot;
    public float snapShotScale = 1;

    public void OnClickedTurnOnCam() { }

    public void OnClickedSavePic(bool updateSnapShot) { }

    public void UseSnapShot(bool use) { }

    public void ScaleSnapshot(float scale) { }

    public void Init() { }

    public void Reset()
    {
        snapShotScale = 1;
        sliderScale?.Fraction = 0.5f;
        useSnapShot = false;
    }

    protected override void OnCreate() => Owner.Destroy();

    protected override void OnDisable() => StopRoutines();

    protected override void OnDestroy() => StopRoutines();
}

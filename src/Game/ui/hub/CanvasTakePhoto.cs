/*
 * Keeps the fields and handlers of a photo canvas, but the handlers do nothing and the object is
 * destroyed on creation.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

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

    /// <summary>
    /// Puts back scale 1, the slider's middle and the snapshot switch; the two corrections keep
    /// their values, and an unset slider is skipped.
    /// </summary>
    public void Reset()
    {
        snapShotScale = 1;
        sliderScale?.Fraction = 0.5f;
        useSnapShot = false;
    }

    /// <summary>
    /// Destroys the whole object, not just this component, so whatever shares it goes too.
    /// </summary>
    protected override void OnCreate() => Owner.Destroy();

    protected override void OnDisable() => StopRoutines();

    protected override void OnDestroy() => StopRoutines();
}

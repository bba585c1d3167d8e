using Brisklane.Internal.Localization;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Ui;

/// <summary>Makes the hand tap an object of the world again and again, and gives up once the object has left the screen.</summary>
public sealed class UITutorial : Component
{
    public required TutoHandAnimation tutoHandAnimation;

    /// <summary>The seconds off screen that are forgiven, over the whole life of the pointer.</summary>
    public float timerToHide = 1;

    private Transform? _target;
    private Camera? _mainCamera;

    public bool hidden { get; private set; }

    public void Init() => (hidden, _mainCamera) = (true, Camera.Main);

    public void ShowTuto(Transform t, string text)
    {
        _target = t;
        if (!t.Exists())
        {
            HideTuto();
            return;
        }
        tutoHandAnimation.SetShown(true);
        tutoHandAnimation.AnimateHandTap(t.Position, () => ShowTuto(t, text), null);
        tutoHandAnimation.SetText(BkLocalizationManager.Translate(text));
        tutoHandAnimation.StartTextAnimation();
        hidden = false;
    }

    public void HideTuto()
    {
        tutoHandAnimation.KillAnimation();
        tutoHandAnimation.SetShown(false);
        hidden = true;
    }

    public void HideTuto(Transform target)
    {
        if (target == _target)
            HideTuto();
    }

    public bool IsShowingTuto(Transform target) => !hidden && target == _target;

    protected override void OnLateFrame()
    {
        if (hidden || !_target.Exists() || !_mainCamera.Exists())
            return;
        var point = _mainCamera.WorldToScreen(_target.Position).XY;
        tutoHandAnimation.handImage.Transform.Position = point.WithZ();
        if (!Screen.SafeArea.Contains(point) && (timerToHide -= Time.Delta) <= 0)
            HideTuto();
    }
}

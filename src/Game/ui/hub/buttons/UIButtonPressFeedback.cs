using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>Answers a click of the button beside it with a pulse and a squash, during which it cannot be clicked again.</summary>
public sealed class UIButtonPressFeedback : Component
{
    private Vector3 defaultLocalScale;
    private Tween? twenner;

    private Button? button => Get<Button>();

    public void OnClicked()
    {
        if (HapticHelper.vibrationEnabled)
            Platform.Haptics.Play(HapticKind.LightImpact);
        // An earlier listener of this click may have hidden the button; it is not to come back squashed.
        if (!IsRunning)
            return;
        twenner?.Kill();
        SetNonInterectable();
        twenner = Transform.TweenScale(defaultLocalScale * 0.85f, 0.1f).Looped(2, LoopKind.Yoyo).Unscaled().OnComplete(Restore);
    }

    public void OnGameStart() => button?.IsInteractable = false;

    public void OnGameOver() => button?.IsInteractable = true;

    // A locked button still catches touches, so that the second half of a double click reaches nothing behind it.
    public void SetInterectable() => button?.IsInteractable = true;

    public void SetNonInterectable() => button?.IsInteractable = false;

    public void OnUpdateWorldBuilder(int level) { }

    protected override void OnCreate() => defaultLocalScale = Transform.LocalScale;

    protected override void OnEnable() => button?.Clicked.Add(OnClicked);

    // A reload kills every tween without completing it.
    protected override void OnFrame()
    {
        if (twenner is { IsActive: false })
            Restore();
    }

    protected override void OnDisable()
    {
        button?.Clicked.Remove(OnClicked);
        if (twenner != null)
            Restore();
    }

    private void Restore()
    {
        twenner?.Kill();
        twenner = null;
        Transform.LocalScale = defaultLocalScale;
        SetInterectable();
    }
}

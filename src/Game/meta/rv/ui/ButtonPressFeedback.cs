using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// A button's answer to a press: a light pulse and a squash, during which it cannot be pressed again. It is locked
/// while a level runs.
/// </summary>
public sealed class ButtonPressFeedback : Component
{
    public Button? button;

    [NotCopied]
    private Vector3 _defaultScale = Vector3.One;

    [NotCopied]
    private Tween? _press;

    [NotCopied]
    private bool _catchesTouches;

    public void OnClicked()
    {
        // The player's vibration switch covers this pulse too.
        if (HapticHelper.vibrationEnabled)
            Platform.Haptics.Play(HapticKind.LightImpact);
        _press?.Kill();
        SetPressable(false);
        _press = Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, _defaultScale * 0.85f, 0.1f)
            .Looped(2, LoopKind.Yoyo).Unscaled().OnComplete(Release).For(this);
    }

    public void OnGameStart() => (button ??= Get<Button>())?.IsInteractable = false;

    public void OnGameOver() => (button ??= Get<Button>())?.IsInteractable = true;

    public void OnUpdateWorldBuilder(int level) { }

    protected override void OnCreate()
    {
        _defaultScale = Transform.LocalScale;
        _catchesTouches = Get<Graphic>()?.CatchesTouches ?? false;
        button ??= Get<Button>();
        button?.Clicked.Add(OnClicked);
    }

    /// <summary>A squash cut short must not leave the button dead: it is released as if it had finished.</summary>
    protected override void OnEnable()
    {
        if (_press == null)
            return;
        _press.Kill();
        Release();
    }

    private void Release()
    {
        _press = null;
        Transform.LocalScale = _defaultScale;
        SetPressable(true);
    }

    private void SetPressable(bool isPressable)
    {
        button?.IsInteractable = isPressable;
        Get<Graphic>()?.CatchesTouches = isPressable && _catchesTouches;
    }
}

using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane;

/// <summary>
/// For screen recordings in the editor: a hand with its shadow that follows the mouse in front of the camera and presses
/// down at every tap. A player's game removes it.
/// </summary>
public sealed class HandCursor : Component
{
    private const float Depth = 20;
    private const float PressSeconds = 0.2f;

    public required SpriteRenderer hand;
    public required SpriteRenderer shadow;

    /// <summary>The hand's local position at rest.</summary>
    [NotCopied]
    public Vector3 handPos;

    /// <summary>The hand's local position when pressed: where its shadow lies.</summary>
    [NotCopied]
    public Vector3 shadowPos;

    [NotCopied]
    private MainCameraParent? _mainCameraParent;

    public static HandCursor? instance => Singleton<HandCursor>.Instance;

    public static bool isActive => instance != null;

    public void OnGameManagerStarted()
    {
        hand.Owner.SetActive(true);
        shadow.Owner.SetActive(true);
        _mainCameraParent = SceneObject.Find<MainCameraParent>();
        (handPos, shadowPos) = (hand.Transform.LocalPosition, shadow.Transform.LocalPosition);
        Unsubscribe();
        Touch.FingerTap.Add(OnFingerTap);
        Touch.FingerDown.Add(OnFingerDown);
    }

    /// <summary>Presses the hand down to its shadow, calls back, and lifts it again after the wait.</summary>
    public void Tap(float pressSeconds, float waitSeconds, Action<Finger?>? callback, Finger? finger)
    {
        hand.Transform.KillTweens();
        hand.Transform.LocalPosition = handPos;
        hand.Transform.TweenLocalPosition(shadowPos, pressSeconds).Eased(Ease.InSine).OnComplete(() =>
        {
            callback?.Invoke(finger);
            hand.Transform.TweenLocalPosition(handPos, pressSeconds).Eased(Ease.OutSine).Delayed(waitSeconds);
        });
    }

    public void MouseDown()
    {
        hand.Transform.KillTweens();
        hand.Transform.TweenLocalPosition(shadowPos, PressSeconds).Eased(Ease.InSine);
    }

    public void MouseUp()
    {
        hand.Transform.KillTweens();
        hand.Transform.TweenLocalPosition(handPos, PressSeconds).Eased(Ease.OutSine);
    }

    protected override void OnCreate()
    {
        if (!App.IsEditor)
        {
            Owner.Destroy();
            return;
        }
        Singleton<HandCursor>.Instance = this;
        hand.Owner.SetActive(false);
        shadow.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_mainCameraParent.OrNone() is not { } rig)
            return;
        Transform.Position = rig.mainCamera.ScreenToWorld(Touch.Position.WithZ(Depth));
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        Touch.FingerTap.Remove(OnFingerTap);
        Touch.FingerDown.Remove(OnFingerDown);
    }

    private void OnFingerTap(Finger finger) => Tap(0.1f, 0.025f, null, finger);

    private void OnFingerDown(Finger finger) { }
}

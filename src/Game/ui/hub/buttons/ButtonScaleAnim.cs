/*
 * Loops a button's scale between its authored size and a slightly smaller one. OnCreate records
 * the authored scale, from which OnEnable starts the loop and to which OnDisable returns.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>Keeps a button breathing while it is enabled.</summary>
public class ButtonScaleAnim : BkBehaviour
{
    public float scaleTo = 0.95f;

    private Vector3 defaultScale;

    /// <summary>
    /// Call it only at rest: in mid-breath it would record a shrunken scale as the default.
    /// </summary>
    public void Init() => defaultScale = Transform.LocalScale;

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        // Clears any running loop and restores the scale, so that breathing starts from full size.
        OnDisable();
        Transform.TweenScale(defaultScale * scaleTo, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = defaultScale;
    }
}

public sealed class AnimButton : ButtonScaleAnim;

/// <summary>The hint over an upgrade button.</summary>
public sealed class ButtonUpgradeTuto : BkBehaviour
{
    public void SHOW() => SetActive(true);
}

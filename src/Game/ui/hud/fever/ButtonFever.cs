/*
 * UIPanelFever calls Setup for the colours and icon, Activate when the gauge is full, and
 * Desactivate when the button is clicked. Activate wires the given action to the trigger buttons,
 * then fades and slides the button in; Desactivate undoes the wiring and hides it at once. The
 * group starts disabled.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The button that a full fever gauge waits for. It stands outside the gauge's group, which fades as it appears.</summary>
public sealed class ButtonFever : Component
{
    public required CanvasGroup feverButtonCanvasGroup;
    public required Button[] triggerButtons;

    /// <summary>What slides in.</summary>
    public required Transform imageParent;
    public required Transform rayonFadeBack;
    public Image? imageBorder;
    public Image? imageBack;
    public Image? imageRayon;
    public Image? iconFever;

    public void Setup(FeverSettings settings)
    {
        if (!settings.triggerFeverWithButton)
            return;
        imageBorder?.Color = settings.feverButtonBorderColor;
        imageBack?.Color = settings.feverButtonBackColor;
        imageRayon?.Color = settings.feverButtonRayonColor;
        iconFever?.Sprite = settings.feverIcon;
        iconFever?.Color = settings.feverButtonIconColor;
    }

    public void Activate(Action action)
    {
        // Clears the last action first, or a second Activate would make one click run two.
        Desactivate();
        feverButtonCanvasGroup.EnableCG(0, true, true);
        feverButtonCanvasGroup.FadeTo(1, 1);
        foreach (var button in triggerButtons)
            button.Clicked.Add(action);
        rayonFadeBack.TurnForever(new(0, 0, 360), 5);
        // Starts one unit above its present place and slides to local height 0 within a second.
        imageParent.Position += Vector3.Up;
        imageParent.TweenLocalPosition(Axis.Y, 0, 1);
    }

    public void Desactivate()
    {
        foreach (var button in triggerButtons)
            button.Clicked.Clear();
        // A fade-in still running would raise the alpha again after it is set to 0.
        feverButtonCanvasGroup.KillTweens();
        feverButtonCanvasGroup.Alpha = 0;
        feverButtonCanvasGroup.SetUsable(false);
    }

    protected override void OnFirstFrame() => feverButtonCanvasGroup.DisableCG();

    protected override void OnDisable() => rayonFadeBack.KillTweens();
}

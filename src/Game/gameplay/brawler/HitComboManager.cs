using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Scrapwick;

/// <summary>Counts hits in a row. The count shows from a few hits on, and fades away a while after the last one.</summary>
public sealed class HitComboManager : Corvel.Core.Utilities.MonoSingleton<HitComboManager>
{
    public const string FaceColor = "_FaceColor";

    public required SceneObject textParent;
    public required Text comboText;
    public required Material hitMaterial;

    /// <summary>The hits past the first shown one at which the look stops growing.</summary>
    public int maxComboForAnimation = 20;

    public Gradient comboGradient = new(Color.White);
    public float scaleEndFactor = 1.2f;
    public float waitXSecondsBeforeBeginToLoseCombo = 1;
    public float timeToLoseCombo = 3;
    public int comboBeforeSeeingText = 3;

    public int currentCombo;

    /// <summary>From 0 to 1: how far the look has grown.</summary>
    public float lerpRatio;

    public float textInitialScale;

    private Tween? comboTween;
    private Tween? comboTween2;

    protected override void Init()
    {
        textInitialScale = 1.2f;
        textParent.SetActive(false);
    }

    public void Hit()
    {
        currentCombo++;
        if (currentCombo == comboBeforeSeeingText)
            textParent.SetActive(true);
        comboText.Content = currentCombo.ToString(CultureInfo.InvariantCulture);
        lerpRatio = Scalar.Clamp01((currentCombo - comboBeforeSeeingText) / (float)maxComboForAnimation);
        Apply(lerpRatio);

        comboTween?.Kill();
        comboTween2?.Kill();
        comboTween2 = null;
        comboTween = this.After(waitXSecondsBeforeBeginToLoseCombo, BeginToLose).Unscaled();
    }

    /// <summary>A fading count ends at once; a count still waiting to fade stays as it is.</summary>
    public void OnFinish()
    {
        comboTween?.Kill();
        comboTween = null;
        if (comboTween2 is { } decay)
        {
            comboTween2 = null;
            decay.Kill();
            Lost();
        }
    }

    private void BeginToLose()
    {
        comboTween = null;
        comboTween2 = Tween.Value(lerpRatio, 0, timeToLoseCombo, Apply).For(this).OnComplete(Lost);
    }

    private void Lost()
    {
        currentCombo = 0;
        textParent.SetActive(false);
        comboTween = comboTween2 = null;
    }

    private void Apply(float ratio)
    {
        textParent.Transform.LocalScale = new Vector3(SUtil.Remap(ratio, 0, 1, textInitialScale, scaleEndFactor));
        hitMaterial.SetColor(FaceColor, comboGradient.Evaluate(ratio));
    }
}

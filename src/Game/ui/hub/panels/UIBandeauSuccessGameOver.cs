using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The ribbon of a level's end, and the banner of a bonus level's start.</summary>
public sealed class UIBandeauSuccessGameOver : Component
{
    private const float SlideDistance = 2000;

    public required Image imagePanel;
    public required Text text;
    public required RectTransform reflectImagesParent;
    public Image? imagePanelBorder;
    public bool isBonusBandeauAtStart;

    private (Vector3 Text, Vector3 Reflections)? _rest;

    public static string bandeauBonustext => MenuManagerSettings.Required.bandeauBonusText;

    public void Dress(Color main, Color border, Color words, float tilt)
    {
        (imagePanel.Color, text.Color) = (main, words);
        imagePanelBorder?.Color = border;
        Transform.EulerAngles = new(0, 0, tilt);
    }

    /// <summary>Names where the words and the reflections come to rest, in place of where they were authored.</summary>
    public void RestAt(Vector3 textPosition, Vector3 reflectionsPosition) => _rest = (textPosition, reflectionsPosition);

    /// <summary>
    /// Slides the words in from the left and the reflections from the right. The resting places are read once, so that
    /// an entrance cut short does not displace the next.
    /// </summary>
    public void SlideIn()
    {
        var rest = _rest ??= (text.Transform.LocalPosition, reflectImagesParent.LocalPosition);
        Slide(text.Transform, rest.Text, -SlideDistance);
        Slide(reflectImagesParent, rest.Reflections, SlideDistance);
    }

    protected override void OnEnable() => Settle();

    protected override void OnDisable() => Settle();

    protected override void OnFirstFrame()
    {
        if (isBonusBandeauAtStart)
            text.Content = BkLocalizationManager.Translate(bandeauBonustext);
    }

    private static void Slide(Transform piece, Vector3 rest, float from)
    {
        piece.KillTweens();
        piece.LocalPosition = rest + Vector3.Right * from;
        piece.TweenLocalPosition(rest, 1).Eased(Ease.OutBack).Delayed(0.15f);
    }

    private void Settle()
    {
        Transform.KillTweens();
        Transform.SetScale(1);
    }
}

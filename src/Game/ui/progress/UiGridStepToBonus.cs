/*
 * Shows where the current level stands in its bonus cycle, as a row of dots with a caption.
 * OnCreate either fills the row or, with the option off, destroys the owner. Setup does the work
 * for each entry point: it reads the level, publishes its place through currentStep and restyles
 * each dot from that place. The row is shown when the game manager starts and hidden once play
 * begins.
 */
using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>A row of dots for the levels up to the next bonus level, shown before play in place of the plain caption.</summary>
public sealed class UiGridStepToBonus : BkBehaviour
{
    public required Transform containerBar;

    /// <summary>The levels in a cycle.</summary>
    public required GlobalInt totalSteps;

    /// <summary>Receives the level's place in its cycle; 0 is the bonus level.</summary>
    public required GlobalInt currentStep;
    public required Text textLevel;
    public required List<UIGridStepToBonusElement> list;
    public Text? textScore;
    public Text? textBonus;

    public static GridBonusSettings settings => GridBonusSettings.Required;

    public static string bandeauBonustext => MenuManagerSettings.Required.bandeauBonusText;

    public void OnGameManagerStarted()
    {
        containerBar.SetShown(true);
        containerBar.SetScale(1);
        Setup();
        textScore.SetShown(false);
    }

    public void OnGameHasStarted(bool isStarted)
    {
        if (isStarted)
            containerBar.SetShown(false);
    }

    /// <summary>
    /// Both arguments are ignored, as Setup reads the level from CurrentLevel and the cycle from
    /// totalSteps.
    /// </summary>
    public void Init(int currentLevel, int steps) => Setup();

    public void OnLevelCompleted(int level, bool success, int score) { }

    public void Setup()
    {
        var level = CurrentLevel.Get();
        // In a cycle of 5, level 7 has place 2 and level 10 has place 0. A cycle of 0 would divide
        // by zero, so the level itself is then the place.
        var place = currentStep.value = totalSteps.value == 0 ? level : level % totalSteps.value;
        textLevel.Content = $"{BkLocalizationManager.Translate("LEVEL").ToUpperInvariant()} {level}";
        textLevel.SetShown(place != 0);

        foreach (var (index, dot) in list.Index())
        {
            // Places count from 1 and dots from 0: at place 3, dots 0 and 1 are validated and dot
            // 2 is current. Place 0 matches no dot as current, so the scale below singles out the
            // last one instead.
            var (isBonus, isCurrent) = (index == list.Count - 1, index == place - 1);
            (dot.outline.Color, dot.inner.Color) = (settings.colorOutlines, isBonus ? settings.colorLastIcon : settings.colorInner);
            dot.imageIconBonus.SetShown(isBonus);
            dot.textBonus.SetShown(isBonus);
            dot.iconValidatedLevel.SetActive(index < place - 1);
            dot.iconCurrentPosition.SetActive(isCurrent);
            dot.Transform.SetScale(isCurrent || (isBonus && place == 0) ? 1.3f : 0.9f);
        }
    }

    protected override void OnCreate()
    {
        if (settings.USE_GRID_STEP_BONUS is { value: true })
            Setup();
        else
            Owner.Destroy();
    }

    protected override void OnFirstFrame() => textBonus?.Content = BkLocalizationManager.Translate(bandeauBonustext);
}

public sealed class GridBonusSettings : SOSingleton<GridBonusSettings>
{
    /// <summary>
    /// Only a reference that is set and true keeps the strip; null counts as off.
    /// </summary>
    public GlobalBool? USE_GRID_STEP_BONUS;
    public Color colorOutlines = Color.White;
    public Color colorInner = Color.Blue;
    public Color colorLastIcon = new(1, 0.68f, 0.03f);
}

/*
 * Shows start, replay, upgrade and claim buttons on showroom pages, with the settings each needs
 * switched on by hand. Each builder makes the visible object first, gives it to the component that
 * drives it, then routes the click to that component. The resulting events lead to harmless
 * answers, such as a line of praise or hiding the popup, instead of a change of level. The
 * controls at the foot call the same components directly, to replay their animations.
 */
using Brisklane.Internal;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>The buttons and offers of games that start or pay differently from ours.</summary>
public static class ButtonExhibits
{
    public static SceneObject LevelButtons()
    {
        // The face is a child of the box that holds the start component, which reaches it through
        // container, so the component does not sit on the object it shows.
        var face = Ui.Button("Begin", "START", Theme.Green, 560, 170).With(new ButtonScaleAnim());
        var start = new UIButtonStart
        {
            container = face,
            imageMain = face.Require<Slab>(),
            useButtonToStart = new() { value = true },
            onClickedStartButton = new(),
        };

        // Without the click of the real panel, which would take the stored level back.
        var replay = EndPanels.ReplayButton(out var reset).At(-300, 60);
        // The old click has to be cleared before the layer below adds reset's own handler;
        // clearing later would remove that one too.
        reset.useResetButton = new() { value = true };
        replay.Require<Button>().Clicked.Clear();

        // Both tags have the same position, so they cover each other if both are active; the
        // selector holds a reference to each.
        var arms = Ui.Tag("ARMS", Theme.Amber).At(200, 60);
        var airship = Ui.Tag("AIRSHIP", Theme.Amber).At(200, 60);

        return Ui.Layer("Buttons",
            Ui.Box("Start button", 0, 0, start, face.OnClick(start.OnClicked)).At(0, -200),
            start.onClickedStartButton.Calls(IMenuManager.DOCongrats, "OFF WE GO!"),
            replay.OnClick(reset.OnClickedButtonNextLevel),
            new UpgradeButtonABTestSelector { ArmsButton = arms, AirShipButton = airship }, arms, airship,
            Foldout().At(420, 400),
            Controls(("Show", start.OnAnimUpgradeCompleted), ("Tutor", start.OnShowUiHandUpgradeTuto), ("Fade in", reset.Show)));
    }

    /// <summary>The coin popup without its wheel: five times the coins for a video, and a way to decline.</summary>
    public static SceneObject FixedOffer()
    {
        // The coins' target is looked up by name in the live scene, so an object called "Coin
        // target" must exist before this page is built, or the lookup yields null and the build
        // throws.
        var popup = ClaimPopup.Build(SceneObject.Find("Coin target")!.Rect, hasWheel: false);
        popup.onClickedNextLevelButton = new();
        (popup.noThanksFadeDelay, popup.noThanksFadeDuration) = (new() { value = 1 }, new() { value = 0.5f });

        return Ui.Layer("Offer", popup.Owner.At(0, 0).Inactive(), popup.onClickedNextLevelButton.Calls(popup.Hide), Controls(("Win", Win)));

        void Win()
        {
            // The amount is set before the popup opens, so that it is already in place when Show
            // runs.
            RewardManager.ForceCoinsEarned(10);
            popup.Show();
        }
    }

    private static SceneObject Foldout()
    {
        // The group is made on the consent button first, because the component added next needs
        // it.
        var consent = Ui.RoundButton("Privacy", "lock", Theme.Plain, 108).Grouped(out var group);
        var button = consent.Add(new ButtonGDPR { canvasGroup = group });
        var gear = SettingsDrawer.Gear(out var icon).Named("Foldout");
        var column = SettingsDrawer.Column(out var grid, consent.OnClick(button.OnClicked));
        var foldout = new GridTopLeftSetCanvasOrder { grid = grid, imageEngrenage = icon };
        return Ui.Box("Plain foldout", 120, 120, foldout, new GDPRHandler(), column, gear.OnClick(foldout.OnClicked));
    }
}

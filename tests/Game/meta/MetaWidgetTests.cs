/*
 * Runs each widget alone on a simulated stage: a test builds the few scene objects the widget
 * refers to, spawns them, lets frames or seconds pass, and reads back visibility, text and
 * transforms. Stored flags and category data are prepared before the widget is created, so that it
 * starts from them. Many checks are about timing, so whether stage time passes between an action
 * and its check is part of what is tested.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Meta;

/// <summary>The small pieces of the meta screens: the page selector, the no-video popup, the hand, the night button and the fading button.</summary>
public sealed class MetaWidgetTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The number of pages is the number of categories switched on. The row for one page expects a
    /// fully transparent group that takes no touches; its buttons are not compared.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { true, false, false })]
    [InlineData(2, 1f, new[] { true, true, false })]
    [InlineData(3, 1f, new[] { true, true, true })]
    public void The_page_selector_is_out_of_the_way_with_one_page_and_shows_a_titled_button_for_each_page_otherwise(
        int pages, float alpha, bool[] buttons)
    {
        var on = new GlobalBool { value = true };
        var titles = new[] { "Coins", "Videos", "Chest room" };
        new CategoryData
        {
            // A category without a switch counts as off, the same as having no page. The first is
            // always on, so at least one page exists.
            _CurrencySubCat = new CurrencySubCat { title = titles[0], payment = new PaymentCurrency(), activateSubClass = on },
            _RVSubCat = new RVSubCat { title = titles[1], payment = new PaymentRV(), activateSubClass = pages > 1 ? on : null },
            _ChestRoomSubCat = new ChestRoomSubCat { title = titles[2], payment = new PaymentChestRoom(), activateSubClass = pages > 2 ? on : null },
        }.INIT();
        var labels = titles.Select(_ => new Text()).ToList();
        // Every label gets a parent that stands for its button. The selector shows or hides that
        // parent, not the label itself.
        foreach (var label in labels)
            _stage.Spawn(new RectTransform(), new SceneObject("Label", new RectTransform(), label));
        var zone = _stage.Add(new SubCategoryDotsZone { canvasGroup = new(), textButtonCategories = labels });
        zone.Owner.Add(zone.canvasGroup);
        _stage.Frames();

        Assert.Equal((alpha, pages > 1, pages > 1), (zone.canvasGroup.Alpha, zone.canvasGroup.IsInteractable, zone.canvasGroup.CatchesTouches));
        if (pages > 1)
        {
            Assert.Equal(buttons, labels.Select(label => label.Owner.Parent!.IsActive));
            // Only labels with a page are compared. Those left over sit under hidden buttons.
            Assert.Equal(titles[..pages], labels.Take(pages).Select(label => label.Content));
        }
    }

    /// <summary>
    /// Works through the static SHOW and HIDE, which reach the popup via its instance, so the popup
    /// must be on the stage first.
    /// </summary>
    [Fact]
    public void The_no_video_popup_sets_its_text_once_and_any_way_out_closes_it()
    {
        var canvas = _stage.Spawn();
        var text = new Text();
        _stage.Add(new PopUpNoRvAvailable { canvas = canvas, text = text });
        canvas.SetActive(false);

        PopUpNoRvAvailable.SHOW();
        Assert.Equal(("RV_NOT_AVAILABLE", true), (text.Content, canvas.IsActive));
        // Puts in a marker text. If the second SHOW wrote the text again, the marker would be
        // gone.
        text.Content = "changed";
        PopUpNoRvAvailable.HIDE();
        PopUpNoRvAvailable.SHOW();
        Assert.Equal(("changed", true), (text.Content, canvas.IsActive));
        PopUpNoRvAvailable.instance!.OnClickedOk();
        Assert.False(canvas.IsActive);
    }

    /// <summary>
    /// Each sample is taken before time advances, at about 0, 0.15, 0.3 and 0.45 seconds, which
    /// gives up, down, up, down.
    /// </summary>
    [Fact]
    public void The_tutorial_hand_alternates_every_fifteen_hundredths_and_stops_when_it_is_switched_off()
    {
        var (up, down) = (new Image(), new Image());
        var hand = new TutoContainer { images = [up, down] };
        _stage.Spawn(hand, new SceneObject("Up", new RectTransform(), up), new SceneObject("Down", new RectTransform(), down));
        hand.ShowTuto();

        var seen = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(up.Owner.IsActive && !down.Owner.IsActive);
            _stage.Seconds(0.15f);
        }
        Assert.Equal([true, false, true, false], seen);

        hand.IsEnabled = false;
        var still = up.Owner.IsActive;
        // Half a second holds three more switches. An odd number would end on the other picture,
        // so a hand that kept running could not pass by chance.
        _stage.Seconds(0.5f);
        Assert.Equal(still, up.Owner.IsActive);
    }

    /// <summary>
    /// Checks the resting state first: icon shown, spinner off and not rotated even after 0.6
    /// seconds.
    /// </summary>
    [Fact]
    public void A_video_icon_stands_ready_once_enabled_with_no_spinner_and_a_failed_load_changes_nothing()
    {
        var (icon, spinner) = (_stage.Spawn(), new Image());
        _stage.Spawn(new RectTransform(), spinner);
        var loading = _stage.Add(new RVLoadingIcon { iconToHideIfNoRv = icon, loadingIcon = spinner });
        _stage.Frames();
        _stage.Seconds(0.6f);
        Assert.Equal((true, false, Quaternion.Identity), (icon.IsActive, spinner.IsEnabled, spinner.Transform.LocalRotation));

        // Hidden by hand so that the two load results can be told apart: a failure leaves it
        // hidden, a success brings it back.
        icon.SetActive(false);
        loading.OnRewardedVideoLoadComplete(false);
        Assert.False(icon.IsActive);
        loading.OnRewardedVideoLoadComplete(true);
        Assert.True(icon.IsActive);
    }

    /// <summary>
    /// The pictures are the reverse of the flag: the night picture shows while night mode is off,
    /// the sun while it is on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_night_button_shows_the_picture_of_the_stored_flag_and_a_click_changes_nothing(bool isNight)
    {
        // Stored before the button exists, because the button takes its state from the preference.
        Preferences.SetBool("isNightMode", isNight);
        var (night, sun) = (_stage.Spawn(), _stage.Spawn());
        var button = _stage.Add(new ButtonNightMode { imageNight = night, imageSun = sun });
        _stage.Frames();
        // Clicked before the check, so one comparison covers both the starting pictures and the
        // click having no effect.
        button.OnClickedNightMode();

        Assert.Equal((!isNight, isNight, isNight), (night.IsActive, sun.IsActive, ButtonNightMode.isNightMode));
    }

    /// <summary>
    /// Hiding blocks input at once but keeps the object active until the fade ends, somewhere
    /// between 0.2 and 0.4 seconds.
    /// </summary>
    [Fact]
    public void A_canvas_group_button_shows_at_once_and_goes_away_once_its_fade_ends()
    {
        var button = new FadingButton { canvasGroup = new() };
        var owner = _stage.Spawn(button.canvasGroup, button);
        button.Hide();
        _stage.Seconds(0.2f);
        Assert.Equal((true, false), (owner.IsActive, button.canvasGroup.IsInteractable));
        _stage.Seconds(0.2f);
        Assert.False(owner.IsActive);

        owner.SetActive(true);
        button.Show();
        // No stage time passes after Show, so full opacity and input must be there immediately.
        Assert.Equal((1f, true, true), (button.canvasGroup.Alpha, button.canvasGroup.IsInteractable, button.canvasGroup.CatchesTouches));
    }

    /// <summary>
    /// The scale must return on the switch-off itself, with no further frame, or the button would
    /// come back at whatever size the animation had reached.
    /// </summary>
    [Fact]
    public void A_breathing_button_gets_its_own_scale_back_when_it_is_switched_off()
    {
        var again = _stage.Spawn(new ButtonAnimationScale());
        _stage.Seconds(0.15f);
        Assert.InRange(again.Transform.LocalScale.X, 1.01f, 1.1f);
        again.SetActive(false);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
    }

    /// <summary>
    /// Adds nothing of its own, so the test runs the Show and Hide of the base class.
    /// </summary>
    private sealed class FadingButton : UIButtonAbstract;
}

/*
 * Checks the creative-test overlay twice over: in the running game through taps and drags, and in
 * parts on a bare stage. The journeys start on level 3, and most go through Open, which taps the
 * gear until the overlay's button appears and then opens it. From there they work the sliders and
 * buttons and read the outcome from the sky material, the camera pivot, the skins, the flags or
 * the stored preferences. The stage tests spawn the overlay or its camera panel without the game
 * around it, so they can set exact starting values and call the handlers directly.
 */
using System.Numerics;
using Brisklane;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Journeys;

/// <summary>The creative-test overlay in the real game, reached and used by taps alone.</summary>
public sealed class CreativeTestJourneys : IDisposable
{
    private readonly Journey _game = new("--level 3");

    public CreativeTestJourneys() => _game.Until("Settings");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_twentieth_tap_on_the_gear_unlocks_for_good_and_a_pause_starts_the_count_again()
    {
        TapGear(19);
        _game.Wait(0.5f);
        Assert.False(_game.CanTap("Creative test"));
        _game.Stage.App.SetPaused(true);
        _game.Stage.App.SetPaused(false);
        TapGear(1);
        Assert.False(_game.CanTap("Creative test"));

        // The single tap since the pause and these 19 make 20. Had the pause not cleared the first
        // 19, the button would already have shown at that single tap.
        TapGear(19);
        _game.Until("Creative test");
        Assert.True(Preferences.GetBool(ButtonEventHandler.UnlockKey));

        // The new launch gets no taps on the gear, so the button can only come from the stored
        // unlock.
        _game.Relaunch();
        _game.Until("Creative test");
    }

    [Fact]
    public void The_overlay_turns_the_sky_green_moves_the_camera_plays_level_nine_and_unlocks_every_skin()
    {
        Open();
        var sky = GlobalVariables.Required.skyboxMat!;
        _game.Tap("Green screen");
        Assert.Equal((new Color(0, 1, 0), new Color(0, 1, 0)), (sky.GetColor("_Color2"), sky.GetColor("_Color1")));

        var camera = MainCameraParent.instance!.mainCamera.Transform;
        var before = camera.Position;
        Drag("Zoom", 0.15f);
        Drag("Turn", 0.1f);
        _game.Wait(0.2f);
        Assert.True(Vector3.Distance(before, camera.Position) > 1, $"The camera stayed at {camera.Position}.");

        // At least one skin must still be locked here, or the count of 18 below could hold without
        // the button doing anything.
        Assert.Contains(SkinManager.Required.GetSkins(), skin => !skin.isCollected);
        _game.Tap("Unlock skins");
        Assert.Equal(18, SkinManager.Required.GetSkins().Count(skin => skin.isCollected));
        _game.Tap("Lock skins");
        Assert.Equal(1, SkinManager.Required.GetSkins().Count(skin => skin.isCollected));

        // The picker starts from the level being played: 3 and six steps make 9. Applying it shows
        // only after Retry, so the wait below looks for both the new level and a usable home
        // screen.
        for (var i = 0; i < 6; i++)
            _game.Tap("Next level");
        _game.Tap("Apply level");
        _game.Press("Retry");
        _game.Until(() => _game.State.Level == 9 && _game.CanTap("Settings"));
    }

    [Fact]
    public void Reopening_the_camera_panel_keeps_the_neutral_pose_and_a_turn_keeps_the_tilt()
    {
        Open();
        var panel = SceneObject.Find<CreativeTestCamera>()!;
        var pivot = MainCameraParent.instance!.Transform.Children[0];
        Drag("Zoom", 0.2f);
        // Taken while zoomed, to tell two things apart after reopening: the pivot must keep this
        // scale, while the panel's saved neutral zoom must still be one. If reopening saved the
        // zoomed pose as neutral, later zooms would build on each other.
        var zoomed = pivot.LocalScale;
        _game.Tap("Close");
        _game.Tap("Creative test");
        _game.Wait(0.2f);
        Assert.Equal(zoomed, pivot.LocalScale);
        Assert.Equal(Vector3.One, panel.cameraZoomSaved);

        Drag("Tilt", 0.1f);
        var tilt = pivot.LocalEulerAngles.X;
        Drag("Turn", 0.1f);
        Assert.Equal(tilt, pivot.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void A_flag_switched_on_by_all_tests_stays_on_a_row_tap_writes_it_and_the_hub_hides_and_comes_back()
    {
        Open();
        _game.Tap("Flags");
        var rows = SceneObject.FindAll<ButtonSOCreativeTestApp>();
        Assert.Equal(BkABTests.Required.RunningABTests.Length, rows.Length);
        // The flags are set directly and not by tapping, so the check below shows that the rows
        // follow a change made elsewhere and do not write their old state back over it.
        foreach (var test in BkABTests.Required.RunningABTests)
            test.value = true;
        _game.Wait(0.2f);
        Assert.All(rows, row => Assert.True(row.toggle.IsOn && row.globalBool!.value));

        // The flag is on at this point, so one tap must turn it off.
        rows[0].OnClicked();
        _game.Wait(0.2f);
        Assert.False(rows[0].globalBool!.value);

        _game.Tap("Hide UI");
        Assert.False(_game.CanTap("Settings"));
        // Texts under a menu manager belong to the hub. The overlay's own texts may stay visible,
        // so only those with such a parent are counted.
        Assert.DoesNotContain(UiPointer.VisibleTexts(), text => text.Owner.GetInParents<IMenuManager>() != null);
        _game.Tap("Hide UI");
        _game.Tap("Close");
        _game.Until("Settings");
        Assert.Contains(UiPointer.VisibleTexts(), text => text.Owner.GetInParents<IMenuManager>() != null);
    }

    [Fact]
    public void All_tests_reloads_as_a_retry_does_behind_the_curtain_after_a_save_and_no_lost_panel_follows_onto_the_new_level()
    {
        Open();
        // The test asks for no save itself. If the value is still there after the crash at the
        // end, it was written along the way.
        Preferences.SetInt("Kept", 7);
        var curtain = FadeManager.Required.canvasHidder;
        var coveredAtReload = new List<float>();
        // Notes the curtain's opacity at the moment of the reload event. The expected list of a
        // single 1 proves two things at once: the event came once, and the screen was fully
        // covered when it did.
        _game.Stage.Add(Events.MainSceneWillBeReloaded.Calls(() => coveredAtReload.Add(curtain.Alpha)));
        _game.Tap("All tests");
        _game.UntilReloaded();

        Assert.Equal([1f], coveredAtReload);
        Assert.All(BkABTests.Required.RunningABTests, test => Assert.True(test.value));
        // Looks after each step of frames for two seconds of the new scene, because a panel that
        // flashes up briefly would escape a single check at the end.
        for (var end = Time.SinceSceneLoad + 2; Time.SinceSceneLoad < end; _game.Frames())
            Assert.DoesNotContain("LEVEL FAILED", _game.State.Texts);
        Assert.True(_game.CanTap("Settings"));

        _game.Relaunch(crash: true);
        Assert.Equal(7, Preferences.GetInt("Kept"));
    }

    [Fact]
    public void A_hidden_overlay_keeps_its_sky_and_camera_on_the_next_level()
    {
        Open();
        _game.Tap("Green screen");
        _game.Tap("Keep sky");
        Drag("Zoom", 0.2f);
        var zoomed = MainCameraParent.instance!.Transform.Children[0].LocalScale;
        _game.Tap("Apply level");
        _game.Press("Retry");
        _game.Until(() => _game.CanTap("Settings"));
        _game.Wait(0.5f);

        var sky = GlobalVariables.Required.skyboxMat!;
        Assert.Equal((new Color(0, 1, 0), new Color(0, 1, 0)), (sky.GetColor("_Color2"), sky.GetColor("_Color1")));
        // The pivot is looked up again through the current camera parent, since the scene has been
        // loaded anew and the earlier reference may belong to the old one.
        Assert.Equal(zoomed, MainCameraParent.instance!.Transform.Children[0].LocalScale);
        Assert.False(_game.CanTap("Green screen"));
    }

    [Fact]
    public void Locking_every_skin_while_a_bought_one_is_worn_puts_the_default_back_on_also_after_a_restart()
    {
        Open();
        _game.Tap("Unlock skins");
        var (bought, basic) = (Items.Skins[4], Items.Skins[0]);
        SkinManager.Wear(bought);
        _game.Frames();
        Assert.Equal(bought.itemName, _game.State.Skin);

        _game.Tap("Lock skins");
        _game.Frames();
        // Wearing is null for the default skin, so the pair checks both the stored choice and what
        // the walker has on.
        Assert.Equal((basic.itemName, null), (_game.State.Skin, Worn()));
        Assert.Single(Items.Skins, skin => skin.isUsed);
        _game.Relaunch();
        _game.Until("Settings");
        Assert.Equal((basic.itemName, null), (_game.State.Skin, Worn()));

        static string? Worn() => GameManager.Required.player!.Owner.Get<SkinWearer>()!.Wearing;
    }

    /// <summary>
    /// Needs the gear to be tappable, which the constructor waits for. Twenty taps are exactly what
    /// the unlock asks for from a count of zero.
    /// </summary>
    private void Open()
    {
        TapGear(20);
        _game.Tap("Creative test");
        _game.Until("Green screen");
    }

    private void TapGear(int times)
    {
        for (var i = 0; i < times; i++)
            _game.Tap("Settings");
    }

    /// <summary>Slides a slider's handle from its middle by a share of the screen's width.</summary>
    private void Drag(string slider, float by)
    {
        var (_, point) = UiPointer.Reachable(slider).First();
        // The reachable point is in pixels, while Down and Move take shares of the screen, hence
        // the division.
        var (x, y) = (point.X / Screen.Width, point.Y / Screen.Height);
        _game.Down(x, y);
        // The finger moves in two steps, so the slider sees a drag and not a jump: from 0.5 by 0.2
        // it passes 0.6 and ends at 0.7. The two frames after the release let the change reach the
        // camera.
        _game.Move(x + by / 2, y);
        _game.Move(x + by, y);
        _game.Up();
        _game.Frames(2);
    }
}

/// <summary>
/// Tests the overlay's parts on a stage with no game behind them, where the missing level flow is
/// itself one of the cases.
/// </summary>
public sealed class CreativeTestOverlayTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Leading marks, letter case and a trailing alpha pair make no difference to the colour, while
    /// an empty or null code gives null and not black.
    /// </summary>
    [Theory]
    [InlineData("#00FF00", true)]
    [InlineData("00ff00", true)]
    [InlineData("##00ff00ff", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_colour_code_reads_the_same_with_or_without_its_mark_and_an_empty_one_is_unset(string? code, bool isSet) =>
        Assert.Equal(isSet ? new Color(0, 1, 0) : null, CreativeTestCanvas.GetColorFromString(code));

    [Fact]
    public void Without_a_level_flow_the_level_controls_do_nothing_and_the_picker_stays_above_zero()
    {
        var level = new CurrentLevel { m_currentLevel = new GlobalPlayerPrefsInt() };
        var overlay = new CreativeTestCanvas { _colorBackgroundTop = new(), _colorBackgroundBottom = new(), _currentLevel = level };
        _stage.Spawn(overlay, new SceneObject("Group", new CanvasGroup()));
        overlay.OnClickedPreviousLevel();
        Assert.Equal(1, overlay.currentLevel);
        // Moves the picker away from 1, so that the level still being 1 after Apply shows that
        // Apply wrote nothing.
        for (var i = 0; i < 4; i++)
            overlay.OnClickedNextLevel();

        overlay.OnClickedApplyLevel();
        overlay.ActiavteAllABTests();
        Assert.Equal(1, level.currentLevel);
        Assert.Same(overlay, CreativeTestCanvas.Instance);
    }

    /// <summary>
    /// The scale is (2 × zoom)², so 0.5 leaves the pivot as it was, 1 makes it four times as large
    /// and 0 shrinks it to nothing. The angle is the starting 13 plus (0.5 − tilt) × 180: a tilt of
    /// 1 gives 13 − 90 = −77, and 0 gives 13 + 90 = 103.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1, 13)]
    [InlineData(1, 0, 4, -77)]
    [InlineData(0, 1, 0, 103)]
    public void The_camera_panel_scales_the_pivot_by_the_square_of_twice_the_zoom_and_turns_it_a_half_turn_across_the_slider(
        float zoom, float tilt, float scale, float angle)
    {
        var camera = new SceneObject("Camera", new Camera());
        var pivot = new SceneObject("Pivot", camera);
        _stage.Spawn(new MainCameraParent { mainCamera = camera.Require<Camera>() }, pivot);
        // The pivot gets an uneven pose before the panel is added, so the results show that zoom
        // and tilt are applied relative to the pose found: a zoom of 1 must give 0.3 × 4 = 1.2,
        // not 4.
        pivot.Transform.LocalScale = new(0.3f);
        pivot.Transform.LocalEulerAngles = new(13, 0, 0);
        var panel = _stage.Add(new CreativeTestCamera());

        panel.ChangeCameraZoom(zoom);
        panel.ChangeCameraRotX(tilt);
        Near.Equal(new Vector3(0.3f * scale), pivot.Transform.LocalScale);
        Assert.Equal(angle, panel.currentCameraRotation.X, 3);
        Assert.Equal(Vector3.One * 0.3f, panel.cameraZoomSaved);
    }
}

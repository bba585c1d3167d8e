/*
 * Covers small scene components and shared value assets: restoring a menu element after a load,
 * switching debug flags off on devices, waking and hiding objects at start, the win balance, and
 * the settings instance. Each test builds its own Stage, spawns or initialises what it needs and
 * reads the result from the object or asset. Whether a frame runs before an assertion matters,
 * since some components act as they are spawned and others are checked only after a frame.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Framework;

public sealed class SceneUtilityTests
{
    [Fact]
    public void A_change_of_scene_cuts_a_scale_tween_short_and_puts_the_element_back()
    {
        using var stage = new Stage();
        SceneLoader.Register(0, "Next", () => []);
        var restorer = new ResetMenuManagerElementSceneLoaded { scale = new(2) };
        var element = stage.Spawn(restorer);
        // The element has to live through the load, or there would be nothing left to restore.
        element.KeepAcrossLoads();
        restorer.t = element.Transform;
        stage.Frames();

        element.Transform.TweenScale(5, 1);
        // Stops the tween halfway, so the scale is somewhere on its way to 5 when the scene
        // changes.
        stage.Seconds(0.5f);
        SceneLoader.Load(0);
        stage.Frames();
        Assert.Equal(new Vector3(2), element.Transform.LocalScale);
        // Longer than the rest of the tween, so one that was merely overwritten would show by
        // pulling the scale away from 2 again.
        stage.Seconds(1);
        Assert.Equal(new Vector3(2), element.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Debug_switches_filed_for_the_editor_are_off_on_a_device_and_their_links_follow(bool isEditor, bool expected)
    {
        using var stage = new Stage(options => options with { IsEditor = isEditor });
        var linked = new GlobalBool { value = true };
        // Filed in the folder the component looks through, with a linked flag that has to follow
        // its value. The flag elsewhere is outside that folder and stays true on both platforms.
        var debug = AssetStore.Add(
            new GlobalBool { Name = "SHOW_COLLIDERS", value = true, useList = true, list = [linked] },
            EditorGlobalboolToFalseOnMobile.Folder);
        var elsewhere = AssetStore.Add(new GlobalBool { Name = "USE_SHOP", value = true });

        // No frame runs after this, so the flags must already be switched when Add returns.
        stage.Add(new EditorGlobalboolToFalseOnMobile());

        Assert.Equal((expected, expected, true), (debug.value, linked.value, elsewhere.value));
    }

    [Fact]
    public void Drop_in_components_wake_hide_publish_and_keep_the_balance_of_wins()
    {
        using var stage = new Stage();
        var (asleep, awake) = (new SceneObject("Asleep"), new SceneObject("Awake"));
        asleep.SetActive(false);
        var published = new GlobalSceneObject();
        var balance = new GlobalPlayerPrefsInt { Name = "WinLose" };
        var ratio = new WinLoseRatioManager { winLoseRatioSO = balance };
        stage.Spawn(
            asleep, awake, ratio,
            new ObjectsToActivateAtStart { toActivate = [asleep] },
            new ObjectsToDesactivateAtStart { toDesactivate = [awake] },
            new DORefSceneObjectInGlobal { sceneObjectToRegister = awake, globalSceneObject = published });
        // Checked before the first frame, so the reference is there for other components from the
        // start. Being hidden later does not withdraw it.
        Assert.Same(awake, published.value);
        stage.Frames();

        Assert.Equal((true, false), (asleep.IsActive, awake.IsActive));
        // A win adds one and a loss takes one away: 1, 2, then 1. The sum is also stored in the
        // preferences, under the asset's type and name joined by an underscore.
        foreach (var won in new[] { true, true, false })
            ratio.OnSuccess(level: 4, won, score: 0);
        Assert.Equal(1, WinLoseRatioManager.GetRatio());
        Assert.Equal(1, Preferences.GetInt("GlobalPlayerPrefsInt_WinLose"));
    }

    [Fact]
    public void Of_two_settings_assets_of_one_type_the_one_initialised_last_is_the_instance()
    {
        using var stage = new Stage();
        var (first, second) = (new GlobalVariables(), new GlobalVariables());
        // Initialised in the reverse of the order of creation, so the instance cannot come from
        // construction. The repeated INIT of second shows that an asset takes the place again even
        // if it held it before.
        second.INIT();
        first.INIT();
        Assert.Same(first, GlobalVariables.instance);
        second.INIT();
        Assert.Same(second, GlobalVariables.instance);
    }
}

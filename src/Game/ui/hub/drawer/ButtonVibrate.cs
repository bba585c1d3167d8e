/*
 * Keeps the saved preference, HapticHelper's flag and the two marks in agreement. OnCreate settles
 * the stored value and copies it to HapticHelper, OnFirstFrame draws it, and each click flips it
 * through UpdateState.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;

namespace Brisklane.Ui;

/// <summary>The vibration switch. It starts off, and removes itself on a device that cannot vibrate.</summary>
public sealed class ButtonVibrate : GridTopLeftElement
{
    private const string FirstTimeKey = "vibrateFirstTimeInThisGame";

    public required GlobalPlayerPrefsBool vibrationEnabled;
    public required SceneObject vibrateLeft;
    public required SceneObject vibrateRight;

    /// <summary>The button's cell in the drawer.</summary>
    public SceneObject? parent;

    /// <summary>
    /// The marker key limits the forced "off" to the first run, so a player who turns vibration on
    /// finds it on at the next launch.
    /// </summary>
    public void SetDefaultValue()
    {
        vibrationEnabled.ChangeDefaultValue(false);
        if (Preferences.Has(FirstTimeKey))
            return;
        vibrationEnabled.value = false;
        Preferences.SetInt(FirstTimeKey, 1);
        Preferences.Save();
    }

    public void OnClicked() => UpdateState();

    /// <summary>
    /// Flips the setting as well as redrawing it; to refresh the marks alone, call SetVisibility.
    /// </summary>
    public void UpdateState()
    {
        HapticHelper.vibrationEnabled = vibrationEnabled.value = !vibrationEnabled.value;
        SetVisibility();
    }

    public void SetVisibility()
    {
        vibrateLeft.SetActive(vibrationEnabled.value);
        vibrateRight.SetActive(vibrationEnabled.value);
    }

    protected override void OnCreate()
    {
        SetDefaultValue();
        // The editor keeps the drawer cell here, but OnFirstFrame still removes the button itself
        // if vibration is unavailable.
        if (!Platform.Haptics.CanVibrate && !App.IsEditor)
            parent?.Destroy();
        HapticHelper.vibrationEnabled = vibrationEnabled.value;
    }

    protected override void OnFirstFrame()
    {
        SetVisibility();
        if (!Platform.Haptics.CanVibrate)
            Owner.Destroy();
    }
}

using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Devkit;

/// <summary>
/// Counts taps in a row on an ordinary button; the twentieth unlocks the creative-test overlay on this device for good and
/// shows its open button. A scene change, a pause or a loss of focus starts the count again.
/// </summary>
public sealed class ButtonEventHandler : Component
{
    /// <summary>The tap after this many unlocks.</summary>
    public const int UnlockThreshold = 19;

    /// <summary>Stored as a bool once unlocked.</summary>
    public const string UnlockKey = "Canvas Creative Test App";

    public required ButtonTestAppUATamboro buttonTestAppUATamboro;

    [NotCopied] public int touchCount;

    public SceneObject? canvasTestAppTemplate => GlobalVariables.instance?.Canvas_Creative_Test_App;

    public static bool IsUnlocked => Preferences.GetBool(UnlockKey);

    public void OnClicked()
    {
        if (++touchCount <= UnlockThreshold)
            return;
        buttonTestAppUATamboro.Owner.SetActive(true);
        Preferences.SetBool(UnlockKey, true);
        Preferences.Save();
    }

    public void ResetCounter() => touchCount = 0;

    protected override void OnCreate()
    {
        ShowOpenButton();
        Owner.GetInChildren<Button>()?.Clicked.Add(OnClicked);
        SceneLoader.Loaded.Add(ResetCounter);
        SceneLoader.Unloaded.Add(ResetCounter);
        SceneLoader.ActiveChanged.Add(ResetCounter);
    }

    protected override void OnEnable() => ShowOpenButton();

    protected override void OnDisable() => ResetCounter();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            ResetCounter();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            ResetCounter();
    }

    protected override void OnDestroy() => Unsubscribe();

    protected override void OnQuit() => Unsubscribe();

    private void ShowOpenButton() => buttonTestAppUATamboro.Owner.SetActive(IsUnlocked);

    private void Unsubscribe()
    {
        SceneLoader.Loaded.Remove(ResetCounter);
        SceneLoader.Unloaded.Remove(ResetCounter);
        SceneLoader.ActiveChanged.Remove(ResetCounter);
    }
}

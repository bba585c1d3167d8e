using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Internal.UI;

/// <summary>
/// Lets a tester change cohort without reinstalling. The button is invisible until it has been tapped often enough; it then
/// reveals the picker, and its next tap stores the pick and ends the level.
/// </summary>
public sealed class ButtonABTest : Component
{
    /// <summary>The tap after this many unlocks.</summary>
    public const int UnlockThreshold = 19;

    /// <summary>Long enough that a tester who taps once too often does not confirm by mistake.</summary>
    private const float GuardSeconds = 1;

    public required CanvasGroup canvasGroup;
    public required ButtonValidateABTest buttonValidateABTest;
    public required Text text;

    /// <summary>Raised after a confirmation.</summary>
    public BkGameEvent? onClickedButtonAbTestEvent;
    public SceneObject? CANVAS_UI_LOADING_PAGE;

    private int countTap;
    private bool isEnabled;

    public void OnClicked()
    {
        if (isEnabled)
        {
            Confirm();
            return;
        }

        if (++countTap > UnlockThreshold)
        {
            isEnabled = true;
            EnableButtonValidate();
            buttonValidateABTest.Owner.SetActive(true);
            SetTouchable(false);
            this.After(GuardSeconds, () => SetTouchable(true)).Unscaled();
        }
        Log.Info($"count Tap = {countTap}");
    }

    public void EnableButtonValidate()
    {
        text.Content = "VALIDATE";
        canvasGroup.EnableCG();
        buttonValidateABTest.canvasGroup.EnableCG();
        buttonValidateABTest.InitTextWithCurrentABTest();
    }

    public void Reset()
    {
        (countTap, isEnabled) = (0, false);
        buttonValidateABTest.indexAbTest = 0;
        buttonValidateABTest.Owner.SetActive(false);
        canvasGroup.Alpha = 0;
        SetTouchable(true);
    }

    public void OnGameStarted(bool isStarted)
    {
        if (isStarted)
            Reset();
    }

    public void OnGameManagerStarted() => Reset();

    /// <summary>Starts again from the menu scene. Objects kept across loads stay.</summary>
    public void DestroyEverythingAndReload()
    {
        foreach (var root in SceneLoader.AllRoots.Where(root => root is { IsActive: true, Scene.BuildIndex: >= 0 }))
        {
            root.SetActive(false);
            root.Destroy();
        }
        Tween.KillAll();
        Time.Scale = 0;
        BkSceneManager.LoadScene(SceneIndex.Menu);
        if (CANVAS_UI_LOADING_PAGE != null)
            Template.Instantiate(CANVAS_UI_LOADING_PAGE);
    }

    protected override void OnCreate()
    {
        Reset();
        buttonValidateABTest.canvasGroup.DisableCG();
    }

    private void Confirm()
    {
        if (buttonValidateABTest.testGroup is { } picked)
            Preferences.SetString(ABTestHandlerInterface.PlayerPrefAbTestGroup, picked);
        BkABTests.instance?.INIT_AT_START(ABTestHandlerInterface.GetPlayerTestGroup());
        Preferences.Save();
        Reset();
        onClickedButtonAbTestEvent?.Raise();

        // Only a level that has started can be lost.
        GameManager.instance?.gameHasStarted = true;
        GameManager.instance?.OnGameOver();
    }

    private void SetTouchable(bool isTouchable) => canvasGroup.IsInteractable = canvasGroup.CatchesTouches = isTouchable;
}

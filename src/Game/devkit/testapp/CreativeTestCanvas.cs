/*
 * Holds the tester's choices and passes them to the CreativeTest of the loaded scene. Because the
 * overlay outlives scenes, CheckCreativeTest looks that component up again through GameManager on
 * scene changes and before colours are used. Init is the point where held colours, input fields
 * and sky are brought together; Show, OnEnable and each level start go through it. UpdateColors
 * changes only the held colours, so the sky follows when Init or one of the gradient methods
 * writes it. Level picks likewise stay local until they are applied.
 */
using System.Globalization;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Devkit;

/// <summary>
/// A hidden overlay for staging advertising videos: it recolours the sky or makes it a green screen, moves the camera, jumps
/// to a level, unlocks or locks every skin, and switches test flags. One lives for the whole run once it has been opened.
/// </summary>
public sealed class CreativeTestCanvas : Component
{
    public GlobalVariables? globalVariables;
    public required GlobalColor _colorBackgroundTop;
    public required GlobalColor _colorBackgroundBottom;
    public required CurrentLevel _currentLevel;

    /// <summary>
    /// Null means unset. Init then fills the top or bottom colour from the sky, and until both are
    /// set no gradient is written.
    /// </summary>
    [NotCopied] public Color? topColor, bottomColor, topColorSaved, bottomColorSaved;

    // Typed by the tester and kept; nothing in this game takes them.
    [NotCopied] public Color? playerColor, opponentColor, bgColor, groundColor, wallColor, itemColor, fogColor, waterColor;

    public Text? topColorText, bottomColorText;
    public Text? playerColorText, opponentColorText, bgColorText, groundColorText, wallColorText, itemColorText, fogColorText, waterColorText;
    public float planeScaleX = 0.5f, planeScaleY = 0.5f, planePosX = 0.5f, planePosY = 0.5f;
    public InputField? topColorField, bottomColorField;
    public Text? textLevel;
    public Text? text_HEAVY_PHYSICS;

    public Toggle? toggleAttackPlayer, toggleInfiniteBullet, toggleKillOpponentOneTouch, toggleMultiplePlayerCanGrabItem, toggleNoCoins;
    public Toggle? toggleFog, changeColorBackground, changeItemsColors, changePlayersColors, hideArrows, hideBlood;
    public Toggle? hideOpponentsFace, hidePlayerFace, hideDamageText, keepTextures;
    public Toggle? removeBackgroundsToggle, overrideGradientColorsToggle, overrideBackgroundColorsToggle, overridePlayerColorsToggle;

    /// <summary>
    /// Stays on the last component found; a scene without one does not clear it.
    /// </summary>
    [NotCopied] public CreativeTest? creativeTest;
    [NotCopied] public CanvasGroup? canvasGroup;
    /// <summary>
    /// The level being picked, which reaches _currentLevel only through OnClickedApplyLevel.
    /// </summary>
    [NotCopied] public int currentLevel = 1;
    [NotCopied] public bool showPlayerTrackPoint, showThumTrackPoint, hideFog, hideUI;

    /// <summary>The live overlay; the first one made stays, for the whole run.</summary>
    public static CreativeTestCanvas? Instance => Singleton<CreativeTestCanvas>.Instance;

    /// <summary>An unset colour for an empty code; otherwise the code read as HTML colour, with or without its "#".</summary>
    public static Color? GetColorFromString(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return null;
        // Stripping and adding the sign makes "ff0000" and "#ff0000" the same red. A code that
        // cannot be parsed gives white, not null.
        return Color.TryParse("#" + code.Replace("#", ""), out var color) ? color : Color.White;
    }

    public void Show()
    {
        // Fields and colours are refreshed before the group is enabled, so the panel opens with
        // current values.
        Init();
        canvasGroup?.EnableCG();
    }

    public void Exit() => canvasGroup?.DisableCG();

    public void ChangeTopColor(string code)
    {
        // Typed codes count only while the gradient override is on. The colour is held here and
        // reaches the sky when Init next runs with the override still on.
        if (overrideGradientColorsToggle is not { IsOn: true })
            return;
        topColor = topColorSaved = GetColorFromString(code);
        UpdateColors();
    }

    public void ChangeBottomColor(string code)
    {
        if (overrideGradientColorsToggle is not { IsOn: true })
            return;
        bottomColor = bottomColorSaved = GetColorFromString(code);
        UpdateColors();
    }

    public void ChangeTopColorGradient(string code)
    {
        // Unlike ChangeTopColor, this writes to the sky at once, whatever the override toggle
        // says, and leaves the saved colour alone. An empty code unsets the top colour, so the sky
        // then keeps its gradient.
        CheckCreativeTest();
        if (creativeTest != null)
        {
            topColor = GetColorFromString(code);
            creativeTest.ChangeBackGroundGradient(topColor, bottomColor);
        }
        HideFog(hideFog);
    }

    public void ChangeBottomColorGradient(string code)
    {
        // Works as ChangeTopColorGradient does, for the lower colour, and passes the held top
        // colour along with it.
        CheckCreativeTest();
        if (creativeTest != null)
        {
            bottomColor = GetColorFromString(code);
            creativeTest.ChangeBackGroundGradient(topColor, bottomColor);
        }
        HideFog(hideFog);
    }

    /// <summary>Both sky colours pure green, for keying, and the backgrounds off.</summary>
    public void GreenScreen()
    {
        CheckCreativeTest();
        if (creativeTest != null)
        {
            const string Green = "00ff00";
            // The labels must say green too: RemoveBackgrounds below calls UpdateColors, which
            // reads the colours back from them while the background override is on.
            topColorText?.Content = Green;
            bottomColorText?.Content = Green;
            SetField(topColorField, Green);
            SetField(bottomColorField, Green);
            topColor = bottomColor = new Color(0, 1, 0);
            creativeTest.ChangeBackGroundGradient(topColor, bottomColor);
        }
        HideFog(hideFog);
        RemoveBackgrounds(true);
    }

    public void RemoveBackgrounds(bool isRemoved)
    {
        UpdateColors();
        // Set without notice, so showing the state does not set off the toggle's own handler.
        removeBackgroundsToggle?.SetWithoutNotice(isRemoved);
    }

    /// <summary>
    /// Levels start at 1, so stepping back from 1 stays there. Only the pick and its label change.
    /// </summary>
    public void OnClickedPreviousLevel() => ShowLevel(Math.Max(1, currentLevel - 1));

    public void OnClickedNextLevel() => ShowLevel(Math.Max(1, currentLevel + 1));

    /// <summary>Ends the level as lost; its retry then plays the level picked here.</summary>
    public void OnClickedApplyLevel()
    {
        if (GameManager.instance is not { } flow)
            return;
        // Stored before the level is ended, so that whatever follows the loss already finds the
        // picked level.
        _currentLevel.currentLevel = currentLevel;
        EndLevel(flow);
        Exit();
    }

    /// <summary>
    /// Switches on every running test and plays the scene again with them, reloaded by the level flow as a retry is, behind
    /// its curtain and after its save.
    /// </summary>
    public void ActiavteAllABTests()
    {
        if (GameManager.instance is not { } flow)
            return;
        // The tests are switched on before the reload, so the new scene starts with them on.
        // Without a test service the loop is empty and the level is still reloaded.
        foreach (var test in BkABTests.instance?.RunningABTests ?? [])
            test.value = true;
        EndLevel(flow);
        flow.ReloadLevel();
    }

    public void OnUnlockAllSkinsClicked() => SkinManager.Instance?.CollectAllSkins();

    public void OnLockAllSkinsClicked() => Shop.Instance?.UnBuyEverySkins(true);

    /// <summary>As if the game had been closed an hour longer, for the offline earnings.</summary>
    public void OnClickedAdd1Hour() => UICollectOfflineEarningsContainer.Add1Hour();

    public void ShowThumbTrackPoint(bool isShown)
    {
        // While no component has been found the call is ignored and the flag keeps its value.
        if (creativeTest == null)
            return;
        showThumTrackPoint = isShown;
        creativeTest.ShowThumbTracking(isShown);
    }

    public void ShowPlayerTrackPoint(bool isShown)
    {
        if (creativeTest != null)
            showPlayerTrackPoint = isShown;
    }

    public void HideFog(bool isHidden)
    {
        if (creativeTest != null)
            hideFog = isHidden;
    }

    public void Reset()
    {
        (showPlayerTrackPoint, showThumTrackPoint, hideFog) = (false, false, false);
        // The flags are cleared directly above because these calls do nothing while no component
        // is held. With one, this call also hides the marker.
        ShowThumbTrackPoint(false);
        ShowPlayerTrackPoint(false);
        HideFog(false);
        // Cleared without notice, so the override handlers do not run. The held colours and the
        // sky are left as they are.
        overrideGradientColorsToggle?.SetWithoutNotice(false);
        overrideBackgroundColorsToggle?.SetWithoutNotice(false);
        overridePlayerColorsToggle?.SetWithoutNotice(false);
        // Inactive children are searched as well, since the camera panel may be closed when the
        // reset is pressed.
        Owner.GetInChildren<CreativeTestCamera>(includeInactive: true)?.Reset();
    }

    public void OnClickedButtonHideUI()
    {
        // When the interface comes back, Init refreshes the fields before the hub camera is
        // switched on again.
        hideUI = !hideUI;
        if (!hideUI)
            Init();
        HubCamera()?.Owner.SetActive(!hideUI);
    }

    public void OverrideGradientColors(bool isOn)
    {
        // Switching the override on does not recolour the sky by itself; it lets Init do so and
        // lets typed codes through. Switching it off restores nothing.
        if (isOn)
            UpdateColors();
    }

    public void OverrideBackgroundColors(bool isOn)
    {
        if (isOn)
            UpdateColors();
    }

    public void OverridePlayerColors(bool isOn)
    {
        if (isOn)
            UpdateColors();
    }

    public void ChangeBackgroundColors(bool isOn) => UpdateColors();

    public void ChangeItemsColors(bool isOn) => UpdateColors();

    public void ChangePlayersColors(bool isOn) => UpdateColors();

    public void KeepTextures(bool isOn) => UpdateColors();

    public void ShowMultipleColorsForOpponents(bool isOn) => UpdateColors();

    public void ChangePlayerColor(string code) => Keep(ref playerColor, code);

    public void ChangeOpponentColor(string code) => Keep(ref opponentColor, code);

    public void ChangeBGColor(string code) => Keep(ref bgColor, code);

    public void ChangeGroundColor(string code) => Keep(ref groundColor, code);

    public void ChangeWallColor(string code) => Keep(ref wallColor, code);

    public void ChangeItemColor(string code) => Keep(ref itemColor, code);

    public void ChangeFogColor(string code) => Keep(ref fogColor, code);

    public void ChangeWaterColor(string code) => Keep(ref waterColor, code);

    // Controls of games with fighting, coins or drawing planes; this game has none of those.
    public void alwaysAttackPlayer(bool isOn) { }

    public void infiniteBullets(bool isOn) { }

    public void killOpponentOneTouch(bool isOn) { }

    public void multiplePlayerCanGrabItem(bool isOn) { }

    public void noCoins(bool isOn) { }

    public void HideDamageText(bool isOn) { }

    public void UseAmbientOcclusion(bool isOn) { }

    public void OnDrawingPlaneChangeXScale(float value) { }

    public void OnDrawingPlaneChangeYScale(float value) { }

    public void OnDrawingPlaneChangeXPos(float value) { }

    public void OnDrawingPlaneChangeYPos(float value) { }

    public void OnClickedEnableHeavyPhysics() { }

    public void UpdateTextHeavyPhysics() { }

    /// <summary>Each level start: the overlay takes the new scene's component and hides again.</summary>
    public void OnGameManagerStarted() => this.After(0.3f, () =>
    {
        // The wait is unscaled, so a slowed or stopped game clock does not hold it up. The group
        // is enabled only for the refresh, and Exit closes it in the same callback.
        CheckCreativeTest();
        canvasGroup?.EnableCG();
        Init();
        Exit();
    }).Unscaled();

    public void Init()
    {
        CheckCreativeTest();
        // Reads the scene's own sky only when no colour is held, as after an empty code. This has
        // to precede the write below, which needs both colours.
        if (topColor == null && creativeTest != null)
            topColor = topColorSaved = creativeTest.GetTopGradientColor();
        if (bottomColor == null && creativeTest != null)
            bottomColor = bottomColorSaved = creativeTest.GetBottomGradientColor();
        if (creativeTest != null && overrideGradientColorsToggle is { IsOn: true })
            creativeTest.ChangeBackGroundGradient(topColor, bottomColor);
        // Only the first six characters of the hex text are shown, and the field is filled without
        // notice so that it does not report them as typed.
        if (topColor is { } top)
            SetField(topColorField, top.ToHex()[..6]);
        if (bottomColor is { } bottom)
            SetField(bottomColorField, bottom.ToHex()[..6]);
        UpdateColors();
    }

    public void UpdateColors()
    {
        // The labels win over the held colours while this override is on. An empty or missing
        // label unsets its colour, which Init can then refill from the sky.
        if (overrideBackgroundColorsToggle is { IsOn: true })
        {
            topColor = GetColorFromString(topColorText?.Content);
            bottomColor = GetColorFromString(bottomColorText?.Content);
        }
        CheckCreativeTest();
    }

    /// <summary>Takes the creative-test component of the loaded game scene, when there is one, and wakes it.</summary>
    public void CheckCreativeTest()
    {
        if (GameManager.instance?._creativeTest.OrNone() is not { } found)
            return;
        creativeTest = found;
        found.Owner.SetActive(true);
    }

    protected override void OnCreate()
    {
        // A later copy stops here: it neither replaces the first overlay nor subscribes to scene
        // changes, and OnEnable turns it away by the same test.
        if (Instance is { } first && first != this)
            return;
        Singleton<CreativeTestCanvas>.Instance = this;
        // The configured colours are set before Show, whose Init would otherwise take them from
        // the sky.
        topColor = topColorSaved = _colorBackgroundTop.value;
        bottomColor = bottomColorSaved = _colorBackgroundBottom.value;
        canvasGroup = Owner.GetInChildren<CanvasGroup>(includeInactive: true);
        Show();
        Owner.KeepAcrossLoads();
        // The overlay survives scene loads but the component it drives does not, so each change of
        // scene has to trigger a new search.
        SceneLoader.Loaded.Add(CheckCreativeTest);
        SceneLoader.ActiveChanged.Add(CheckCreativeTest);
        CheckCreativeTest();
    }

    protected override void OnEnable()
    {
        if (Instance != this)
            return;
        // Goes back to the stored level, so a pick that was never applied is dropped when the
        // overlay is enabled again.
        ShowLevel(_currentLevel.currentLevel);
        CheckCreativeTest();
        Init();
        HubCamera()?.Owner.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // SceneLoader is static and outlives the overlay, so handlers left in it would still be
        // called after the overlay is gone.
        SceneLoader.Loaded.Remove(CheckCreativeTest);
        SceneLoader.ActiveChanged.Remove(CheckCreativeTest);
    }

    private static void EndLevel(GameManager flow)
    {
        // Only a level that has started can be lost.
        flow.gameHasStarted = true;
        flow.OnGameOver();
    }

    /// <summary>
    /// Inactive children must be included: hiding the interface switches this camera's object off,
    /// and it has to be found again to switch it back on.
    /// </summary>
    private static Camera? HubCamera() => IMenuManager.instance?.Owner.GetInChildren<Camera>(includeInactive: true);

    private static void SetField(InputField? field, string text) => field?.SetWithoutNotice(text);

    private void ShowLevel(int level)
    {
        currentLevel = level;
        textLevel?.Content = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }

    private void Keep(ref Color? kept, string code)
    {
        // An empty code unsets the colour and an unreadable one makes it white.
        kept = GetColorFromString(code);
        UpdateColors();
    }
}

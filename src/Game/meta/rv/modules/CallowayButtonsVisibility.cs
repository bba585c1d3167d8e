namespace Brisklane.Meta;

/// <summary>
/// Which of the home screen's meta buttons show: none on level 1 or during play, and from level 2 each that its switch
/// allows. It follows scene changes until the first that finds the player past level 1.
/// </summary>
public sealed class CallowayButtonsVisibility : Component
{
    public CurrentLevel? _currentLevel;
    public FreeChestButton? _freeChestButton;
    public ButtonWOF? _buttonWOF;
    public QuestsButton? _questsButton;

    /// <summary>The shop's button, bound by the screen that has one: its own show, hide and canvas switch.</summary>
    public Action? shopShow, shopHide, shopEnableCanvas;

    private bool isFollowingScenes;

    private int Level => (_currentLevel ?? CurrentLevel.instance)?.currentLevel ?? 1;

    public void SceneManagerOnactiveSceneChanged(Scene scene)
    {
        EnableCanvases();
        if (Level <= 1)
        {
            HideAll();
            return;
        }

        StopFollowing();
        OnGameManagerStarted();
        Owner.SetActive(true);
    }

    /// <summary>
    /// The shop's and the quests' canvases are switched on before each button decides, never after: switched on last, they
    /// would show again on level 1 just after being hidden.
    /// </summary>
    public void OnGameManagerStarted()
    {
        Owner.SetActive(true);
        EnableCanvases();
        if (!ABTestHandlerSO.USE_SHOP)
        {
            shopHide?.Invoke();
            return;
        }

        var past = Level >= 2;
        (past ? shopShow : shopHide)?.Invoke();
        Show(_freeChestButton, ABTestHandlerInterface.testingMeta && past, button => button.ShowButton(), button => button.HideButton());
        Show(_buttonWOF, ABTestHandlerSO.USE_WHEEL_OF_FORTUNE && past, button => button.ShowButton(), button => button.HideButton());
        Show(_questsButton, ABTestHandlerSO.USE_QUEST && past, button => button.ShowButton(), button => button.HideButton());
    }

    public void OnGameStarted(bool isStarted)
    {
        if (isStarted)
            HideAll();
    }

    protected override void OnCreate()
    {
        isFollowingScenes = true;
        SceneLoader.Loaded.Add(SceneManagerOnactiveSceneChanged);
        EnableCanvases();
    }

    protected override void OnDestroy() => StopFollowing();

    private static void Show<T>(T? button, bool isShown, Action<T> show, Action<T> hide) where T : Component
    {
        if (button != null)
            (isShown ? show : hide)(button);
    }

    private void StopFollowing()
    {
        if (!isFollowingScenes)
            return;
        isFollowingScenes = false;
        SceneLoader.Loaded.Remove(SceneManagerOnactiveSceneChanged);
    }

    private void EnableCanvases()
    {
        shopEnableCanvas?.Invoke();
        _questsButton?.DOEnableCanvas();
    }

    private void HideAll()
    {
        shopHide?.Invoke();
        _freeChestButton?.HideButton();
        _buttonWOF?.HideButton();
        _questsButton?.HideButton();
    }
}

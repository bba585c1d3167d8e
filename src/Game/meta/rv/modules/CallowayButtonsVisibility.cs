using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// Which of the home screen's meta buttons show: none on level 1 or during play, and from level 2 each that its switch
/// allows. It follows scene changes until the first that finds the player past level 1.
/// </summary>
public sealed class CallowayButtonsVisibility : Component
{
    public CurrentLevel? _currentLevel;
    public ShopButton? _shopButton;
    public FreeChestButton? _freeChestButton;
    public ButtonWOF? _buttonWOF;
    public QuestsButton? _questsButton;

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
        SceneLoader.ActiveChanged.Add(SceneManagerOnactiveSceneChanged2);
        SceneLoader.Loaded.Add(SceneManagerOnsceneLoaded);
        Owner.SetActive(true);
    }

    /// <summary>Heard on every scene change once the level is past 1; the started event decides from then on.</summary>
    public void SceneManagerOnactiveSceneChanged2(Scene previous, Scene next) { }

    public void SceneManagerOnsceneLoaded(Scene scene) { }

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
            _shopButton?.HideButton();
            return;
        }

        var past = Level >= 2;
        Show(_shopButton, past, button => button.ShowButton(), button => button.HideButton());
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

    protected override void OnDestroy()
    {
        StopFollowing();
        SceneLoader.ActiveChanged.Remove(SceneManagerOnactiveSceneChanged2);
        SceneLoader.Loaded.Remove(SceneManagerOnsceneLoaded);
    }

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
        _shopButton?.DOEnableCanvas();
        _questsButton?.DOEnableCanvas();
    }

    private void HideAll()
    {
        _shopButton?.HideButton();
        _freeChestButton?.HideButton();
        _buttonWOF?.HideButton();
        _questsButton?.HideButton();
    }
}

/// <summary>A daily challenge; the home screen carries it, and the challenges themselves are not built.</summary>
public class DailyChallengeBase : Component;

/// <summary>Hears the drawings of a level for the daily challenges, which do nothing with them yet.</summary>
public sealed class DailyChallengeManager : Component
{
    public void OnDrawInSameLevelDone() { }
}

/// <summary>Stands in the scenes where a choice of the player's physics would go; it chooses nothing.</summary>
public sealed class PlayerPhysicSelector : Component;

/// <summary>A coin of the home screen's decoration; touching it does nothing.</summary>
public sealed class CoinButtonScript : Component
{
    public bool _activated;
    public float yShift = -1;
}

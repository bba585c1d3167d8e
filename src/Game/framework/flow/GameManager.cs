using Brisklane.Meta;
using Brisklane.MyNewGame;
using Brisklane.Strideform;
using Brisklane.Ui;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>The walking game's level flow: it spawns the level, dresses the scene and watches the walker's progress.</summary>
public sealed class GameManager : IGameManager
{
    private const int FrameRate = 60;
    private const float WinningProgression = 0.99f;
    private const int FeverSeconds = 3;

    /// <summary>None in scenes that are not walked.</summary>
    public PlayerStrideform? player;

    public MainCameraParent? cameraParent;
    public Light? sceneLight;

    /// <summary>None while no game scene is loaded.</summary>
    public static GameManager? instance => Singleton<GameManager>.Instance;

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static GameManager Required => Singleton<GameManager>.Required;

    /// <summary>None when the level sequence had no template for this level.</summary>
    public Level? LevelInstance { get; private set; }

    public override void ONUpdate(bool gameHasStarted)
    {
        if (!gameHasStarted || showingPopupContinue || LevelInstance == null)
            return;
        progression.value = LevelInstance.GetProgression();
        ForceProgression(progression.value);
        if (progression.value >= WinningProgression)
            OnSuccess();
    }

    public override void OnSuccess()
    {
        base.OnSuccess();
        HideTextScore();
    }

    public override void OnGameOver(string reasonOfGameOver = "")
    {
        base.OnGameOver(reasonOfGameOver);
        HideTextScore();
    }

    public override void OnFeverTriggered()
    {
        IMenuManager.DOCongrats("FEVER START");
        Log.Info($"!!!!!! ON FEVER for {FeverSeconds} + seconds -- DO LOGIC !!!!!!!");
        this.After(FeverSeconds, EndFever);
    }

    public override void SetColors()
    {
        base.SetColors();
        if (globalVariables is not { } shared || colorManager is not { } palettes)
            return;
        var level = LevelNumber;

        if (Read("sky1") is { } sky1 && Read("sky2") is { } sky2)
            PaintSky(shared, sky1, sky2);
        if (Read("water") is { } water)
        {
            shared.oceanMat?.SetColor("_DeepColor", water);
            shared.oceanMat?.SetColor("_FarColor", Color.Mix(water, Color.White, 0.25f));
        }
        Tint(shared.ground1Mat, "ground1");
        Tint(shared.ground2Mat, "ground2");
        Tint(shared.playerMat, "player");
        Tint(shared.obstacleMat, "player", "_BaseColor");
        Tint(shared.opponentMat, "opponent");
        Tint(shared.shirt, "shirt");
        Tint(shared.pants, "pants");

        Color? Read(string name) => palettes.GetColor(level, name);

        void Tint(Material? material, string name, string property = Material.MainColor)
        {
            if (material != null && Read(name) is { } color)
                material.SetColor(property, color);
        }
    }

    protected override void OnCreate()
    {
        SetUiColors();
        Time.TargetFrameRate = FrameRate;
        DOAwake();
        Singleton<GameManager>.Instance = this;
        progression.value = 0;
        SpawnLevel();
        initMenuManager?.Raise(LevelNumber, 1);
        HideTextScore();
    }

    protected override void OnFirstFrame()
    {
        Time.TargetFrameRate = FrameRate;
        base.OnFirstFrame();
        HideTextScore();
        if (IS_LEVEL_BONUS.value)
            _DOUIBonusLevelAnim(true);
    }

    /// <summary>
    /// Puts a skin on a runner and makes it the current one. The camera rig and the light are let go of their parents
    /// first, where they stay, so that a rig carried by the runner keeps its place while the skin changes.
    /// </summary>
    public override void UpdatePlayerSkin(PlayerBase playerP, Skin skin, bool atStart = false)
    {
        SkinManager.Instance?.currentSkin = skin;
        cameraParent?.Transform.SetParent(null, keepWorld: true);
        sceneLight?.Transform.SetParent(null, keepWorld: true);
        playerP.UpdatePlayerSkin(skin, atStart);
    }

    /// <summary>A response that a scene may bind to a skin change; the walking game needs nothing done then.</summary>
    public void OnSkinUpdated(bool isPlayer) { }

    /// <summary>A response that a scene may bind to the skin progression's offer; the walking game needs nothing done then.</summary>
    public void OnSkinProgressionReady(Skin skin) { }

    private void SpawnLevel()
    {
        if (LevelManagerInterface.Required.GetLevel(LevelNumber) is Level template)
        {
            LevelInstance = Template.Instantiate(template);
            LevelInstance.Init();
        }
        IS_LEVEL_BONUS.value = LevelInstance is { isBonusLevel: true };
    }

    private void PaintSky(GlobalVariables shared, Color top, Color horizon)
    {
        var fog = Color.Mix(horizon, top, 0.25f);
        MainCameraParent.instance?.mainCamera.BackgroundColor = horizon;
        Atmosphere.Current.FogColor = fog;
        _canvasBackground?.SetColor(top, horizon);
        shared.skyboxMat?.SetColor("_Color2", top);
        shared.skyboxMat?.SetColor("_Color1", horizon);
        shared.buildingMaterial?.Color = fog;
    }

    private void EndFever()
    {
        Log.Info("!!!!!! ON FEVER DONE -- DO LOGIC !!!!!!!");
        IMenuManager.DOCongrats("FEVER END");
        OnFeverDone();
    }
}

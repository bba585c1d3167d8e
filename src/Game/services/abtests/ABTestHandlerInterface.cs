using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Tweens;

namespace Brisklane.Services;

/// <summary>
/// Decides at launch which features the player gets, from the registry of tests, remote configuration and the counter-test.
/// Start-up waits for it; it never waits for the network.
/// </summary>
public abstract partial class ABTestHandlerInterface : Component
{
    private const float ReducedResolution = 0.85f;

    public required ABTestHandlerSO _ABTestHandlerSO;
    public required BkABTests _BkABTests;

    /// <summary>Raised once the flags are settled and the level sequence is ready.</summary>
    public required BkGameEvent OnABTestInitialized;

    // These two stand in when no asset of their type has registered.
    public LevelManager? _levelManager;
    public GlobalVariables? _GlobalVariables;

    /// <summary>Draws fewer pixels, on every platform.</summary>
    public bool changeResolutionOnAndroid;

    /// <summary>Switches on the video offer at the start of a level.</summary>
    public bool RV_START;

    /// <summary>True once the handler's first frame has run.</summary>
    public static bool isInit { get => State.IsInit; set => State.IsInit = value; }

    /// <summary>Would cut start-up's wait short. No fetch sets it, so every launch takes the same time.</summary>
    public static bool remoteConfigDone { get => State.RemoteConfigDone; set => State.RemoteConfigDone = value; }

    public static bool testingMeta { get => State.TestingMeta; set => State.TestingMeta = value; }

    private static Statics State => App.Get<Statics>();

    private BkABTests Registry => Singleton<BkABTests>.Instance ??= _BkABTests;

    public void LoadResources() => _ABTestHandlerSO.LoadResources();

    public virtual void UpdateCohort() => Registry.INIT_AT_START(GetPlayerTestGroup());

    public virtual void CheckContreABTest() => _ABTestHandlerSO.ApplyCounterTest();

    /// <summary>Runs at every change of scene; once remote configuration is done, it runs every second instead.</summary>
    public virtual void CheckRemoteABtest()
    {
        if (!remoteConfigDone)
            return;
        SceneLoader.Loaded.Remove(CheckRemoteABtest);
        SceneLoader.Unloaded.Remove(CheckRemoteABtest);
        SceneLoader.ActiveChanged.Remove(CheckRemoteABtest);
        this.After(1, () =>
        {
            CheckRemoteABtest();
            remoteConfigDone = true;
        }).Unscaled();
        CheckContreABTest();
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        LoadResources();
        ResetGlobalVariableABTest();
        isInit = false;
        remoteConfigDone = false;

        // The statuses of the last launch hold until the fetch brings new ones.
        Registry.ReadRemoteStatuses();
        Platform.RemoteConfiguration.Fetched.Add(ApplyRemoteSettings);
        Platform.RemoteConfiguration.Fetch();

        SceneLoader.Loaded.Add(CheckRemoteABtest);
        SceneLoader.Unloaded.Add(CheckRemoteABtest);
        SceneLoader.ActiveChanged.Add(CheckRemoteABtest);
        Singleton<GlobalVariables>.Instance ??= _GlobalVariables;
        _ABTestHandlerSO.DOAwake();
    }

    protected override void OnFirstFrame()
    {
        INIT_COHORT();
        if (changeResolutionOnAndroid)
            Screen.RequestedResolution = ((int)(Screen.Width * ReducedResolution), (int)(Screen.Height * ReducedResolution));
    }

    protected virtual void InitLevelManager()
    {
        Singleton<LevelManagerInterface>.Instance ??= _levelManager;
        LevelManagerInterface.instance?.INIT_LEVEL_MANAGER(0);
    }

    protected virtual void OnUpdateCohortCompleted()
    {
        InitLevelManager();
        OnABTestInitialized.Raise();
        SceneLoader.Loaded.Add(CheckContreABTest);
        SceneLoader.ActiveChanged.Add(CheckContreABTest);
    }

    protected virtual void ResetGlobalVariableABTest() { }

    private void ApplyRemoteSettings(ConfigOrigin origin)
    {
        Log.Info("ABTESTHANDLER - REMOTE CONFIG - " + origin switch
        {
            ConfigOrigin.Remote => "New settings loaded this session; update values accordingly.",
            ConfigOrigin.Cached => "No settings loaded this session; using cached values from a previous session.",
            _ => "No settings loaded this session; using default values.",
        });
        Registry.ReadRemoteStatuses();
        if (isInit)
            Registry.CheckRemoteABtest();

        this.After(0.1f, () =>
        {
            remoteConfigDone = false;
            CheckContreABTest();
            SceneLoader.Loaded.Remove(CheckRemoteABtest);
            SceneLoader.Loaded.Add(CheckRemoteABtest);
        }).Unscaled();
        CheckContreABTest();
    }

    private sealed class Statics
    {
        public bool IsInit;
        public bool RemoteConfigDone;
        public bool TestingMeta;
    }
}

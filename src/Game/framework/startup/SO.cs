/*
 * Runs start-up in two stages. Creation initialises the settings assets, tunes physics and only
 * then wakes the analytics kit; the first frame starts a routine that waits for the A/B handler,
 * then for a limited time for its remote configuration, and updates the cohort. The routine loads
 * no scene: OnABTestHandlerInitialized schedules the menu on a timer of its own.
 */
using Brisklane.Internal.Localization;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>Brings the game up: registers the settings, waits for the A/B handler, and leaves for the menu scene.</summary>
public sealed class SO : Component
{
    private const float OnlineWait = 1;
    private const float OfflineWait = 0.5f;

    /// <summary>The publisher's analytics kit, authored inactive so that it starts after the settings.</summary>
    public SceneObject? minnowkitGO;

    public required BkRelaySettings _BkRelaySettings;

    public bool isInit { get; private set; }

    /// <summary>Answers the A/B handler's initialised event.</summary>
    public void OnABTestHandlerInitialized() => this.After(0.05f, () => BkSceneManager.LoadScene(SceneIndex.Menu)).Unscaled();

    protected override void OnCreate()
    {
        foreach (var settings in AssetStore.LoadAll<SOSSingletonBase>())
            settings.INIT();
        _BkRelaySettings._OnAfterDeserialize();
        Simulation.SleepThreshold = 0.1f;
        Simulation.SolverIterations = 3;
        Simulation.AutoSyncTransforms = false;

        Owner.KeepAcrossLoads();
        isInit = true;
        minnowkitGO?.SetActive(true);
        BkLocalizationManager.CheckIfEnglishOrChineseOrJapanese();
    }

    protected override void OnFirstFrame() => StartRoutine(AwaitRemoteConfiguration());

    private static IEnumerator<Wait> AwaitRemoteConfiguration()
    {
        // This wait has no time limit; the limits below count only from when the handler is ready.
        yield return Wait.Until(() => ABTestHandler.instance != null && ABTestHandlerInterface.isInit);

        var (waited, isOver) = (0f, false);
        while (!isOver)
        {
            waited += Time.UnscaledDelta;
            // Offline, with frames of 0.2 s, waited reads 0.2, 0.4, 0.6 and the third pass ends
            // the wait; online it must exceed 1, unless the configuration arrives first.
            isOver = ABTestHandlerInterface.remoteConfigDone
                     || waited > OnlineWait
                     || (waited > OfflineWait && !Platform.Reachability.IsReachable);
            yield return Wait.Frame;
        }
        ABTestHandler.instance?.UpdateCohort();
    }
}

using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Services;

namespace Brisklane.Services;

/// <summary>
/// The registry of A/B tests. A test is a flag, and the resource folder that it is filed in says where it stands. After
/// start-up a running test is on only if remote configuration calls it "VALIDATED"; the cohort merely labels the player.
/// </summary>
public sealed class BkABTests : SOSingleton<BkABTests>
{
    public const string RunningFolder = "ABTEST_RUNNING";
    public const string ValidatedFolder = "ABTEST_VALIDATED";
    public const string CanceledFolder = "ABTEST_CANCELED";
    public const string NotUsedFolder = "ABTEST_NOT_USED";

    // Shares of the players that a cohort may take; cohorts are drawn evenly, so these limit nothing.
    public float MaxPercentOfTotalIosCohorts = 1;
    public float MaxPercentOfTotalAndroidCohorts = 1;
    public float AnalyticsUsersPercentPerCohort = 0.02f;

    public bool enableABTest;
    public GlobalBool[] RunningABTests = [];

    /// <summary>The flags that the counter-test takes away.</summary>
    public GlobalBool[] ToDisableIfContreABTest = [];
    public GlobalBool[] ValidatedABTests = [];
    public GlobalBool[] CanceledABTests = [];
    public GlobalBool[] notUsed = [];

    /// <summary>The tests as a designer's list shows them.</summary>
    public List<RunningAbtestClass> allABTests = [];

    public string PlayerPrefAbTestGroup => ABTestHandlerInterface.GetPlayerTestGroup();

    public IReadOnlyList<string> StatsCustomDimension01 => Platform.Analytics.Cohorts;

    public string[] _RunningABTestsForStats => [.. RunningABTests.Select(test => test.Name.Replace(' ', '_'))];

    /// <summary>The tests that remote configuration has a say in. Each keeps its status in its <c>textInfo</c>.</summary>
    private IEnumerable<GlobalBool> RemoteTests => RunningABTests.Concat(notUsed);

    public override void INIT()
    {
        base.INIT();
        if (!App.IsPlaying)
            return;
        RunningABTests = AssetStore.LoadAll<GlobalBool>(RunningFolder);
        ValidatedABTests = AssetStore.LoadAll<GlobalBool>(ValidatedFolder);
        CanceledABTests = AssetStore.LoadAll<GlobalBool>(CanceledFolder);
        notUsed = AssetStore.LoadAll<GlobalBool>(NotUsedFolder);
    }

    /// <summary>Puts every flag into its state for this launch. The cohort does not change the result.</summary>
    public void INIT_AT_START(string currentCohort)
    {
        SetAll(ValidatedABTests, true);
        SetAll([.. notUsed, .. CanceledABTests, .. RunningABTests], false);
        enableABTest = false;
        CheckRemoteABtest();
    }

    public void UpdateTamboroAbTest(string currentCohort)
    {
        foreach (var test in RunningABTests)
            test.Set(currentCohort.Length > 0 && test.Name.Contains(currentCohort, StringComparison.Ordinal));
    }

    /// <summary>Copies the statuses that remote configuration holds now. No flag changes until they are checked.</summary>
    public void ReadRemoteStatuses()
    {
        foreach (var test in RemoteTests)
            test.textInfo = Platform.RemoteConfiguration.GetString(test.Name);
    }

    /// <summary>Applies the statuses; a test that they have settled is no longer running.</summary>
    public void CheckRemoteABtest()
    {
        foreach (var test in RemoteTests)
            UpdateRemoteConfigInGlobalBool(test);
        RunningABTests = [.. RunningABTests.Where(test => test.textInfo is not ("VALIDATED" or "CANCELLED" or "INACTIVE"))];
    }

    /// <summary>An unknown status leaves the flag as it is.</summary>
    public void UpdateRemoteConfigInGlobalBool(GlobalBool flag)
    {
        if (flag.textInfo is "VALIDATED" or "CANCELLED" or "INACTIVE" or "ACTIVE" or "")
            flag.Set(flag.textInfo == "VALIDATED");
    }

    public void CheckValidatedAndCanceledABtest()
    {
        var listed = allABTests.Select(row => row.cond);
        SetAll(listed.Where(flag => IsABTestValidated(flag.Name)), true);
        SetAll(listed.Where(flag => CanceledABTests.Any(test => test.Name == flag.Name)), false);
    }

    // The cohort is drawn once and kept by the handler; the registry has none of its own to force, send or save.
    public void GetCohort() { }

    public bool IsDebugCohort() => false;

    public void UpdateForceCohort() { }

    public void UpdateTamboroAnalyticsCohorts() { }

    public void SAVE() { }

    public GlobalBool[] GetRunningAbTest() => RunningABTests;

    public GlobalBool[] GetToDisableIfContreABTest() => ToDisableIfContreABTest;

    public GlobalBool? GetGlobalBool(string name) => allABTests.Find(row => row.cond.Name == name)?.cond;

    public bool IsABTestValidated(string name) => ValidatedABTests.Any(test => test.Name == name);

    public bool IsAbTestCohortOrIsValidated(string cohort, string name) => cohort == name || IsABTestValidated(name);

    internal static void SetAll(IEnumerable<GlobalBool> flags, bool isOn)
    {
        foreach (var flag in flags)
            flag.Set(isOn);
    }
}

/// <summary>An asset kind for a designer's list of tests; it carries nothing.</summary>
public sealed class ABTestHandler_ListABTest : ConfigAsset;

/// <summary>One row of the designer's list of tests.</summary>
public sealed record RunningAbtestClass(GlobalBool cond)
{
    public string _info => cond.textInfo;

    public Color GetColorSO() => cond.value ? new(0, 1, 0) : new(0.5f, 0.5f, 0.5f);
}

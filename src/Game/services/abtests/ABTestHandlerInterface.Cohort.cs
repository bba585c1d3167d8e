/*
 * Gives a new player a test cohort, checks a returning player's stored one, and reports retention
 * days. INIT_COHORT drives it all and tells the two kinds of player apart by the stored
 * installation date. A new player's cohort is drawn through two short timers, so it is not yet
 * stored when INIT_COHORT returns.
 */
using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Services;

public abstract partial class ABTestHandlerInterface
{
    /// <summary>Its presence marks a returning player.</summary>
    public const string PlayerPrefFirstInstallDateTime = "FirstInstallDateTime";
    public const string PlayerPrefAbTestGroup = "ABCohort";
    public const string PlayerPrefLastRetentionDayTracked = "LastRetentionDayTracked";
    public const int MaxRetentionDayToRecord = 30;

    /// <summary>The player's cohort; empty when there is none.</summary>
    public static string GetPlayerTestGroup() => Preferences.GetString(PlayerPrefAbTestGroup);

    private static void KeepCohortIfListed(IReadOnlyList<string> cohorts)
    {
        var cohort = GetPlayerTestGroup();
        // A cohort that the service no longer lists is deleted and not redrawn, which leaves the
        // player without one.
        if (cohorts.Contains(cohort))
        {
            Log.Warning("not_firstTimeUser - testGroup = " + cohort);
            return;
        }
        Log.Warning("not_firstTimeUser - deleting testGroup");
        Preferences.Delete(PlayerPrefAbTestGroup);
    }

    /// <summary>Reports the first launch of each day since installation, for the first month.</summary>
    private static void TrackRetention()
    {
        var stored = Preferences.GetString(PlayerPrefFirstInstallDateTime);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var installed))
        {
            Log.Warning($"{PlayerPrefFirstInstallDateTime} is not a date; retention is not tracked.");
            return;
        }

        // Counts whole 24-hour spans, not calendar dates: installed at 23:00 and launched at 01:00
        // the next night is still day 0.
        var days = (WallClock.Now - installed).Days;
        // The default of -1 lets day 0 through once; a second launch that day finds 0 <= 0 and
        // stops. Day 30 is still sent, day 31 is not.
        if (days <= Preferences.GetInt(PlayerPrefLastRetentionDayTracked, -1) || days > MaxRetentionDayToRecord)
            return;
        Platform.Analytics.Send(string.Create(CultureInfo.InvariantCulture, $"D{days}"));
        Preferences.SetInt(PlayerPrefLastRetentionDayTracked, days);
    }

    private void INIT_COHORT()
    {
        // Must be read before the date is written below, or every player would look like a
        // returning one.
        var _firstTimeUser = !Preferences.Has(PlayerPrefFirstInstallDateTime);
        if (_firstTimeUser)
            Preferences.SetString(PlayerPrefFirstInstallDateTime, WallClock.Now.ToString(CultureInfo.InvariantCulture));
        else
            Registry.UpdateTamboroAbTest(GetPlayerTestGroup());

        var cohorts = Platform.Analytics.Cohorts;
        // Without cohorts the stored one is dropped, and retention is not tracked on this launch
        // either.
        if (cohorts.Count == 0)
        {
            Preferences.Delete(PlayerPrefAbTestGroup);
            return;
        }

        if (_firstTimeUser)
            DrawCohort(cohorts);
        else
            KeepCohortIfListed(cohorts);
        TrackRetention();
    }

    /// <summary>Every name is equally likely. The draw ends within a tenth of a second.</summary>
    private void DrawCohort(IReadOnlyList<string> cohorts)
    {
        List<string> names = [];
        foreach (var name in cohorts)
        {
            names.Add(name);
            names.Shuffle();
        }
        names.Shuffle();

        // The inner timer starts only after the outer one has fired, so names[0] is read after
        // both reshuffles. It exists because INIT_COHORT returns early on an empty list.
        ShuffleShortly(() => ShuffleShortly(() =>
        {
            Preferences.SetString(PlayerPrefAbTestGroup, names[0]);
            Platform.Analytics.SetCohort(names[0]);
            Log.Warning("_firstTimeUser - testGroup = " + names[0]);
        }));

        void ShuffleShortly(Action then) => this.After(BkRandom.RandomRange(0.01f, 0.05f), () =>
        {
            names.Shuffle();
            then();
        }).Unscaled();
    }
}

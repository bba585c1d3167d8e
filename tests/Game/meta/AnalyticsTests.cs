/*
 * Checks that module analytics obey their settings asset and that shop openings are counted in the
 * stored preferences. Screen plays an observable module: Raise changes its visibility and fires
 * the event that the facade listens to. Attachments made before the bootstrapper is spawned must
 * wait and then take effect, while later ones work at once. The results are read back from
 * BinaryPrefs.
 */
using Brisklane.Meta;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Strideform.Tests.Game.Meta;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Begins with the ModuleName that Screen reports. If one changes without the other, the test
    /// reads a key that is not counted.
    /// </summary>
    private const string ShopOpenings = "Shop_module_open_count";

    [Fact]
    public void The_meta_analytics_are_off_without_their_settings_asset_and_follow_it_when_there_is_one()
    {
        using var stage = new Stage();
        Assert.False(CallowaySettings.IsAnalyticsEnabled);

        AssetStore.Add(new CallowaySettingsData { Name = CallowaySettings.dataPath, IsAnalyticsEnable = true });
        // Drops the cached instance, so the next read looks in the asset store and finds the asset
        // just added.
        Singleton<CallowaySettingsData>.Instance = null;
        Assert.True(CallowaySettings.IsAnalyticsEnabled);
    }

    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 0, 0)]
    public void Registrations_wait_for_the_observers_and_each_opening_is_counted_once_for_every_binding_and_given_a_new_id(
        bool enabled, int afterFirstOpening, int afterSecondOpening)
    {
        using var stage = new Stage();
        AssetStore.Add(new CallowaySettingsData { Name = CallowaySettings.dataPath, IsAnalyticsEnable = enabled });
        var (early, late) = (new Screen(), new Screen());
        AnalyticsFacade.AttachObservable(early);
        // The second attachment of the same screen is a binding of its own, so one opening of it
        // counts 2. The late screen adds one more, making 3.
        AnalyticsFacade.AttachObservable(early);
        stage.Spawn(new AnalyticsBootStrapper());
        AnalyticsFacade.AttachObservable(late);
        Assert.Equal(enabled, AnalyticsFacade.IsInitialized);

        early.Raise(isVisible: true);
        var firstId = BinaryPrefs.GetInt(MetaAnalyticsHelper.ModuleOpenId);
        Assert.Equal(afterFirstOpening, BinaryPrefs.GetInt(ShopOpenings));
        early.Raise(isVisible: false);
        // Closing must leave the open id as it was; only a new opening replaces it.
        Assert.Equal(firstId, BinaryPrefs.GetInt(MetaAnalyticsHelper.ModuleOpenId));
        late.Raise(isVisible: true);
        Assert.Equal(afterSecondOpening, BinaryPrefs.GetInt(ShopOpenings));
        // With analytics off no id is written, so both reads agree and the inequality is false, as
        // is enabled.
        Assert.Equal(enabled, firstId != BinaryPrefs.GetInt(MetaAnalyticsHelper.ModuleOpenId));

        AnalyticsFacade.DettachObservable(late);
        late.Raise(isVisible: true);
        Assert.Equal(afterSecondOpening, BinaryPrefs.GetInt(ShopOpenings));
    }

    private sealed class Screen : IMetaScopeAnalytics, IAnalyticsObservable
    {
        public event MetaViewShowEvent? showStateChanged;

        public bool VisibilityState { get; private set; }

        public string? OpenningSource { get; set; } = "Test";

        public string ModuleName => "Shop";

        public void Raise(bool isVisible)
        {
            // The state is set before the event is raised, because a listener gets only the screen
            // and must read the new state from it.
            VisibilityState = isVisible;
            showStateChanged?.Invoke(this);
        }
    }
}

namespace Strideform.Tests.Game.Meta;

public sealed class AnalyticsTests
{
    [Fact]
    public void The_meta_analytics_are_off_without_their_settings_asset_and_follow_it_when_there_is_one()
    {
        using var stage = new Stage();
        Assert.False(CallowaySettings.IsAnalyticsEnabled);

        AssetStore.Add(new CallowaySettingsData { Name = CallowaySettings.dataPath, IsAnalyticsEnable = true });
        Singleton<CallowaySettingsData>.Instance = null;
        Assert.True(CallowaySettings.IsAnalyticsEnabled);
    }
}

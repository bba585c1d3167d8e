/*
 * Loads the settings asset on first use and keeps it in the shared Singleton slot for later reads;
 * while loading yields null, each read tries again.
 */
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

public sealed class CallowaySettingsData : ConfigAsset
{
    public bool IsAnalyticsEnable;
}

/// <summary>Finds the meta-game's settings asset.</summary>
public static class CallowaySettings
{
    public const string dataPath = "CallowaySettings";

    public static CallowaySettingsData? Data =>
        Singleton<CallowaySettingsData>.Instance ??= AssetStore.Load<CallowaySettingsData>(dataPath);

    /// <summary>Off without the asset.</summary>
    public static bool IsAnalyticsEnabled => Data is { IsAnalyticsEnable: true };
}

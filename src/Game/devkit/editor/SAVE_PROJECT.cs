using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;

namespace Brisklane.Devkit;

/// <summary>
/// The editor's menu of build chores. In the game most of it is empty: its work belongs to the editor. The cache server's
/// address is a deployment setting, empty unless set.
/// </summary>
public static class SAVE_PROJECT
{
    private const string Generated = "Scripts Auto Generated/";
    private const string Source = ".cs";

    public static string ip => App.Deployment("STRIDEFORM_CACHE_SERVER");

    public static readonly string axesPath = Generated + "Axes" + Source;
    public static readonly string tagsPath = Generated + "Tags" + Source;
    public static readonly string sortingLayersPath = Generated + "SortingLayers" + Source;
    public static readonly string layerNamePath = Generated + "LayersName" + Source;
    public static readonly string layersIntPath = Generated + "LayersInt" + Source;
    public static readonly string ColorsNamePath = Generated + "ColorsName" + Source;
    public static readonly string SoundFxNamePath = Generated + "SoundFX" + Source;

    /// <summary><paramref name="_s"/> without any <paramref name="_a"/>; an empty <paramref name="_a"/> removes nothing.</summary>
    public static string RReplace(string _s, string _a) => _a.Length == 0 ? _s : _s.Replace(_a, "");

    /// <summary>Copies the analytics keys and attribution tokens into the publisher kit's settings.</summary>
    public static void CopyToMinnowkit()
    {
        if (BkRelaySettings.instance is not { } relay)
            return;
        relay.minnowkitSettings ??= AssetStore.LoadAll<MinnowkitSettings>().FirstOrDefault();
        if (relay.minnowkitSettings is not { } kit)
            return;
        (kit.StatsIosGameKey, kit.StatsIosSecretKey) = (relay.StatsIosGameKey, relay.StatsIosSecretKey);
        (kit.StatsAndroidGameKey, kit.StatsAndroidSecretKey) = (relay.StatsAndroidGameKey, relay.StatsAndroidSecretKey);
        (kit.attributionKey_iOS, kit.attributionKey_Android) = (relay.attributionKey_iOS, relay.attributionKey_Android);
    }

    /// <summary>Computes the keys, tokens, version and bundle id without blanks, as a build would, and keeps none of them.</summary>
    public static void SAVEBUNDLEVERSION()
    {
        if (BkRelaySettings.instance is not { } relay)
            return;
        _ = new[]
        {
            relay.attributionKey_iOS, relay.attributionKey_Android, relay.StatsIosGameKey, relay.StatsIosSecretKey,
            relay.StatsAndroidGameKey, relay.StatsAndroidSecretKey, relay.bundleVersion, relay.bundleIdentifierDefault,
        }.Select(setting => RReplace(setting, " ")).ToArray();
    }

    public static void SaveProject() { }

    public static void ResetPlayerPrefsAndSkins() { }

    public static void GenerateConstants() { }

    public static void CleanCompileSymbols() { }

    public static void SetUpCacheServer() { }

    public static void SetUpStoreCredentials() { }

    public static void SetUpSplashScreen() { }

    public static void SetUpKeyStore() { }

    public static bool CheckTemplateSize() => false;
}

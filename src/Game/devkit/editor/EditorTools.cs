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

/// <summary>
/// The makers' game database. Its address is a deployment setting, empty unless set; nothing in the game asks it anything.
/// </summary>
public sealed class DatabaseHandler : Component
{
    public static string _host => App.Deployment("STRIDEFORM_GAME_DATABASE");

    /// <summary>One game's entry: store ids, attribution tokens and analytics keys.</summary>
    public sealed class GameDataIn
    {
        public string game_name { get; set; } = "";
        public string bundle_id { get; set; } = "";
        public string last_bundle_version { get; set; } = "";
        public string id_ios { get; set; } = "";
        public string id_android { get; set; } = "";
        public string ios_app_token { get; set; } = "";
        public string android_app_token { get; set; } = "";
        public string apple_id { get; set; } = "";
        public string game_key_android { get; set; } = "";
        public string game_key_ios { get; set; } = "";
        public string secret_key_android { get; set; } = "";
        public string secret_key_ios { get; set; } = "";
        public string facebook_app_id { get; set; } = "";
    }
}

/// <summary>
/// Where an upload client would send builds. Hosts, accounts and passwords are deployment settings, empty unless set, and
/// never logged or shown; nothing in the game reads them.
/// </summary>
public static class SftpManager
{
    public static string _sftpHost => App.Deployment("STRIDEFORM_SFTP_HOST");
    public static int _sftpPort => int.TryParse(App.Deployment("STRIDEFORM_SFTP_PORT"), out var port) ? port : 22;
    public static string _sftpIdentifier => App.Deployment("STRIDEFORM_SFTP_USER");
    public static string _sftpPassword => App.Deployment("STRIDEFORM_SFTP_PASSWORD");
    public static string _sftpHost2 => App.Deployment("STRIDEFORM_SFTP_HOST_2");
    public static string _host2RootDirectory => App.Deployment("STRIDEFORM_SFTP_ROOT_2");
    public static string _sftpIdentifier2 => App.Deployment("STRIDEFORM_SFTP_USER_2");
    public static string _sftpPassword2 => App.Deployment("STRIDEFORM_SFTP_PASSWORD_2");
}

/// <summary>Asks the device's location service where it is, and writes what it answers on its console.</summary>
public sealed class TestLocationService : Component
{
    private const int Waits = 20;

    public Text? console;

    protected override void OnFirstFrame() => StartRoutine(Locate());

    private IEnumerator<Wait> Locate()
    {
        Log.Info("location service start");
        Append("Starting location service");
        var location = Platform.Location;
        location.Start();
        var left = Waits;
        while (location.Status == LocationStatus.Initializing && left > 0)
        {
            Append("still initializing location");
            yield return Wait.Seconds(1);
            left--;
        }
        if (left == 0)
        {
            Append("Location Timed out");
            yield break;
        }
        if (location.Status == LocationStatus.Failed)
        {
            Append("Unable to determine device location");
            yield break;
        }
        var fix = location.Last;
        Append(FormattableString.Invariant(
            $"Location: {fix.Latitude} {fix.Longitude} {fix.Altitude} {fix.HorizontalAccuracy} {fix.Timestamp}"));
        location.Stop();
    }

    private void Append(string line) => console?.Content += (console.Content.Length > 0 ? "\n" : "") + line;
}

// Editor components with no behaviour in the game.
public sealed class AspectUtility : Component;

public sealed class AspectUtility45 : Component;

public sealed class DrawNormals : Component;

public sealed class FadeSample : Component;

public sealed class CustomEditorDuplicator : Component;

public sealed class EditorLaunchGameFromAnywhere : Component
{
    public bool scene0, scene1, scene2, scene3, scene4;
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Runtime.Serialization;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

namespace TamboroPackages.Tech;

/// <summary>
/// The save store, for what <see cref="Preferences"/> cannot hold: doubles and whole records. Reads and writes go to a cache,
/// which reaches the disk at <see cref="ForceSave"/>, when the game goes to the background, and last of all at quit.
/// A value is read back only as the very type it was written with.
/// </summary>
public static class BinaryPrefs
{
    /// <summary>The cache; every file is read on first use.</summary>
    public static Dictionary<string, object?> DataToSave
    {
        get => Store.Cache ??= ReadAllFiles();
        set => Store.Cache = value;
    }

    private static State Store => App.Get<State>();

    /// <summary>Makes the store save itself in the background and at quit. Its first use does this too.</summary>
    public static void RunOnStart() => _ = Store;

    public static void SetString(string key, string value) => AddKey(key, value);

    public static void SetInt(string key, int value) => AddKey(key, value);

    public static void SetBool(string key, bool value) => AddKey(key, value);

    public static void SetFloat(string key, float value) => AddKey(key, value);

    public static void SetDouble(string key, double value) => AddKey(key, value);

    /// <summary>The value's class must be marked <see cref="SavedRecordAttribute"/>.</summary>
    public static void SetClass<T>(string key, T value) where T : class
    {
        if (value is string || SavedRecords.Includes(value.GetType()))
            AddKey(key, value);
        else
            Log.Error("You're class must be serializable to be saved");
    }

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = 0) => Get(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetClass<T>(string key, T? defaultValue = null) where T : class => Get(key, defaultValue);

    public static void AddKey(string key, object? value) => DataToSave[key] = value;

    /// <summary>The hard check asks the disk instead of the cache.</summary>
    public static bool HasKey(string key, bool hardCheck = false) =>
        hardCheck ? File.Exists(BinaryUtility.GetFilePathFromKey(key)) : DataToSave.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (HasKey(key, hardCheck: true))
            File.Delete(BinaryUtility.GetFilePathFromKey(key));
        Store.Cache?.Remove(key);
    }

    public static void DeleteAll()
    {
        foreach (var path in BinaryUtility.ListFiles())
            File.Delete(path);
        Store.Cache?.Clear();
        Log.Info("Binary Prefs deleted");
    }

    /// <summary>Writes the cache and drops it. If a key fails the others are still written, and the cache is kept.</summary>
    /// <exception cref="SerializationException">A cached value has no stored form.</exception>
    public static void ForceSave()
    {
        if (Store.Cache is not { } cache)
            return;

        var allWritten = true;
        ExceptionDispatchInfo? failure = null;
        foreach (var (key, value) in cache)
        {
            try
            {
                allWritten &= BinaryUtility.BinaryProcessSet(key, value);
            }
            catch (SerializationException exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }
        failure?.Throw();
        if (allWritten)
            Store.Cache = null;
    }

    /// <summary>Reads one key without loading the cache.</summary>
    public static object? GetObject(string key) =>
        Store.Cache is { } cache && cache.TryGetValue(key, out var value) ? value : BinaryUtility.BinaryProcessGet(key);

    /// <summary>Writes one key's file at once, without loading the cache.</summary>
    public static void SetObject(string key, object value)
    {
        BinaryUtility.BinaryProcessSet(key, value);
        // Otherwise the next save would put the older value back.
        Store.Cache?[key] = value;
    }

    private static T Get<T>(string key, T defaultValue)
    {
        if (!DataToSave.TryGetValue(key, out var stored))
            return defaultValue;
        if (stored is T value)
            return value;
        Log.Error("The type saved on this key doesn't match.");
        return defaultValue;
    }

    private static Dictionary<string, object?> ReadAllFiles()
    {
        Dictionary<string, object?> values = [];
        foreach (var key in BinaryUtility.ListFiles().Select(BinaryUtility.GetKeyFromPath))
        {
            if (GetObject(key) is { } value)
                values[key] = value;
        }
        return values;
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            return;
        // The level number is a preference and the coins are here; saved together, they agree after a crash.
        Preferences.Save();
        ForceSave();
    }

    private sealed class State
    {
        public Dictionary<string, object?>? Cache;

        public State()
        {
            App.FocusChanged.Add(OnFocusChanged);
            App.PauseChanged.Add(isPaused => OnFocusChanged(!isPaused));
            App.Closed.Add(ForceSave);
        }
    }
}

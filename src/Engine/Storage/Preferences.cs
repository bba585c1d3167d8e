/*
 * Holds typed values by key in memory and writes them to a JSON file when asked. The public
 * methods work on one Store, a dictionary of boxed values that fills itself from the file in its
 * constructor. A value's runtime type decides both which getter finds it and which section of the
 * file it goes to. IsChanged ties the parts together: changes set it, and Save writes only while
 * it is set.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Strideform.Engine.Hosting;

namespace Strideform.Engine.Storage;

/// <summary>
/// Small values by key, kept in <c>preferences.json</c>. A key holds one kind of value; read as another kind it is
/// missing. Changes reach the disk at <see cref="Save"/>, at a pause and at quit.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Values => App.Get<Store>();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Remove gives false for a missing key, which leaves the flag as it was, so an earlier unsaved
    /// change is not forgotten.
    /// </summary>
    public static void Delete(string key) => Values.IsChanged |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        Values.IsChanged = true;
    }

    public static void Save()
    {
        // The flag stays set when the write fails, so the next Save tries again.
        if (Values.IsChanged && DataFolder.TryWrite(FileName, Values.ToJson()))
            Values.IsChanged = false;
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        // An equal value of the same type changes nothing. Another type replaces the old: after
        // SetInt with 1, SetFloat with 1 stores a float, and GetInt then gives its fallback.
        if (Values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        Values[key] = value;
        Values.IsChanged = true;
    }

    private sealed class Store : Dictionary<string, object>
    {
        public Store()
        {
            var path = DataFolder.PathOf(FileName);
            if (!File.Exists(path))
                return;
            try
            {
                // A text editor may have put a byte-order mark in front, which the JSON reader refuses.
                var bytes = DataFolder.ReadWhole(path).AsMemory();
                if (bytes.Span.StartsWith("\uFEFF"u8))
                    bytes = bytes[3..];
                using var json = JsonDocument.Parse(bytes);
                // The order settles a key found in several sections: the last one read wins, so a
                // string beats a float, which beats an int.
                Read(json.RootElement, "ints", e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null);
                Read(json.RootElement, "floats", e => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) ? f : null);
                Read(json.RootElement, "strings", e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or InvalidDataException
                                              || DataFolder.IsFileFailure(exception))
            {
                // Drops what was read before the failure: if the floats are an array, the ints
                // already loaded go too.
                Clear();
                DataFolder.KeepAside(FileName, $"{FileName} is damaged ({exception.Message}), and defaults are used");
            }
        }

        public bool IsChanged { get; set; }

        public byte[] ToJson()
        {
            JsonObject ints = [], floats = [], strings = [];
            foreach (var (key, value) in this.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                    ints[key] = number;
                else if (value is string text)
                    strings[key] = text;
                else if (value is float real && float.IsFinite(real)) // JSON has no form for the others.
                    floats[key] = real;
            }

            using var bytes = new MemoryStream();
            // Disposing the writer flushes it into the stream, which must happen before ToArray
            // copies the bytes.
            using (var writer = new Utf8JsonWriter(bytes, new() { Indented = true }))
                new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings }.WriteTo(writer);
            return bytes.ToArray();
        }

        private void Read(JsonElement root, string section, Func<JsonElement, object?> convert)
        {
            if (!root.TryGetProperty(section, out var entries))
                return;
            foreach (var entry in entries.EnumerateObject())
            {
                // Null means the wrong kind or out of range: 1.5 or 3000000000 among the ints is
                // skipped with a warning. Storing here leaves IsChanged unset, so loading alone
                // causes no write.
                if (convert(entry.Value) is { } value)
                    this[entry.Name] = value;
                else
                    Log.Warning($"The preference {entry.Name} does not belong among the {section}; its default is used.");
            }
        }
    }
}

/*
 * Supplies settings by key, fetched as JSON and kept in a cache file for later launches. The
 * constructor adopts the cached copy, so GetString can answer from it before any fetch. Fetch
 * starts a routine that requests, adopts and caches a new answer, then raises Fetched. Both ways
 * in go through TryAdopt, which replaces _values and _origin together or leaves them as they were.
 */
using System.Text.Json;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Services;

/// <summary>Where the values in force came from.</summary>
public enum ConfigOrigin { Default, Cached, Remote }

public interface IRemoteConfiguration
{
    /// <summary>Raised once for each fetch, in a later frame, whether or not it brought anything.</summary>
    ResponseEvent<ConfigOrigin> Fetched { get; }

    string GetString(string key, string fallback = "");

    void Fetch();
}

/// <summary>A flat JSON object from a web address, when one is set. The last good answer is kept for later launches.</summary>
public sealed class WebConfiguration : IRemoteConfiguration
{
    public const string AddressVariable = "STRIDEFORM_REMOTE_CONFIG_URL";
    public const string CacheFileName = "remote-config.json";

    private const float TimeoutSeconds = 10;

    private Dictionary<string, string> _values = [];
    private ConfigOrigin _origin;

    public WebConfiguration()
    {
        var path = DataFolder.PathOf(CacheFileName);
        try
        {
            if (File.Exists(path))
                TryAdopt(File.ReadAllText(path), ConfigOrigin.Cached);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Warning($"Could not read {CacheFileName}: {exception.Message}");
        }
    }

    public ResponseEvent<ConfigOrigin> Fetched { get; } = [];

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public void Fetch() => Routine.Start(Request());

    private IEnumerator<Wait> Request()
    {
        var address = App.Deployment(AddressVariable);
        var request = address.Length > 0 ? Platform.Http.Get(address, TimeoutSeconds) : null;
        // Waited for even without an address, so that Fetched is not raised inside the call to
        // Fetch and a caller may still subscribe after it.
        yield return Wait.Frame;

        if (request != null)
        {
            yield return Wait.For(request);
            var reply = request.Result;
            if (!reply.IsSuccess)
                Log.Warning($"Remote configuration: {(reply.IsNetworkError ? "no answer" : $"status {reply.Status}")}.");
            else if (TryAdopt(reply.Body, ConfigOrigin.Remote))
                DataFolder.TryWrite(CacheFileName, reply.Bytes);
        }
        // After a failed fetch this is the origin of the values still in force, such as Cached,
        // and not a sign of failure.
        Fetched.Invoke(_origin);
    }

    private bool TryAdopt(string json, ConfigOrigin origin)
    {
        try
        {
            // ToTexts finishes before either field is set, so a throw keeps the old values. The
            // new set replaces the old one whole: a key missing from it, or null in it, gives the
            // fallback.
            using var document = JsonDocument.Parse(json);
            (_values, _origin) = (document.RootElement.ToTexts(), origin);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"Remote configuration: the {origin} values are not a JSON object, and are ignored.");
            return false;
        }
    }
}

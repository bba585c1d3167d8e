/*
 * Fetches the promotion that the corner view later shows. A call only enqueues a routine, and the
 * queue runs these one at a time, so a second call waits for the first to end. Each routine waits
 * until the hub is initialised, stops if a promotion is already held, and otherwise asks the
 * server. A usable reply ends in the hub's ASSETMODEL; a failed or unreadable one enqueues a new
 * attempt.
 */
using System.Text.Json;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

public interface IRestClient
{
    /// <summary>Asks for a promotion, which arrives in <see cref="BkRelay.ASSETMODEL"/>.</summary>
    void GetGameInfoAndDownload();
}

/// <summary>
/// Asks the cross-promotion server which game to promote: one request at a time, retried for as long as it fails.
/// </summary>
public sealed class PromoRestClient : Component, IRestClient
{
    private const float TimeoutSeconds = 10;
    private const float RetrySeconds = 3;

    private readonly RoutineQueue _queueDownload;
    private int count;

    public PromoRestClient() => _queueDownload = new(this);

    private static BkRelaySettings settings => BkRelaySettings.Required;

    public static IRestClient CreateClientObject()
    {
        var client = new PromoRestClient();
        new SceneObject("RestClientCrossPromotion", client).Spawn().KeepAcrossLoads();
        return client;
    }

    public void GetGameInfoAndDownload() => _queueDownload.EnqueueAction(StartGetGameInfo());

    /// <summary>The members of the reply's "data": empty when it has none, and null when the reply makes no sense.</summary>
    private static Dictionary<string, string>? ReadData(string body)
    {
        // A root that is not an object makes TryGetProperty throw InvalidOperationException, hence
        // the second caught type. {"data":null} gives an empty dictionary, which counts as an
        // answer and is not retried.
        try
        {
            using var json = JsonDocument.Parse(body);
            var hasData = json.RootElement.TryGetProperty("data", out var data) && data.ValueKind != JsonValueKind.Null;
            return hasData ? data.ToTexts() : [];
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private IEnumerator<Wait> StartGetGameInfo()
    {
        yield return Wait.Until(() => BkRelay.isInit);
        if (BkRelay.assetModelIsAvailable)
            yield break;
        if (settings.requestUrl is not { Length: > 0 } address)
        {
            // With no address the routine ends without enqueueing another, but holds the queue for
            // 3 seconds first.
            yield return Wait.RealSeconds(RetrySeconds);
            yield break;
        }

        var request = Platform.Http.Get(address, TimeoutSeconds, ("X-API-Token", settings.crossPromoToken));
        yield return Wait.For(request);
        if (request.Result.IsSuccess && ReadData(request.Result.Body) is { } data)
        {
            Keep(data);
            yield break;
        }
        yield return Wait.RealSeconds(RetrySeconds);
        // This routine is still the running one, so the new attempt joins the end of the queue,
        // behind calls already waiting.
        GetGameInfoAndDownload();
    }

    private void Keep(Dictionary<string, string> data)
    {
        if (!data.TryGetValue("video_url", out var video)
            || !data.TryGetValue("application_name", out var name)
            || !data.TryGetValue("application_id", out var id))
            return;

        // The number advances only for an accepted video: the first gets 0, and a refused one uses
        // none up.
        if (WebAddress.TryParse(video, out _))
            BkRelay.ASSETMODEL = new(count++, video, new(id, name));
        else
            BkLog.LogW(nameof(PromoRestClient), "The promotion is refused: its video is not at an http(s) address.");
    }
}

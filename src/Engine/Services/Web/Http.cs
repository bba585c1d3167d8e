using System.Text;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Services;

/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
/// <param name="Bytes">Empty when no answer came.</param>
public readonly record struct HttpReply(int Status, byte[] Bytes)
{
    public static HttpReply None => new(0, []);

    public string Body => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public bool IsNetworkError => Status == 0;

    public bool IsSuccess => Status is >= 200 and < 300;
}

public interface IHttp
{
    /// <summary>
    /// The task never fails and never holds up a frame; a routine waits for it with <see cref="Wait.For(Task)"/>.
    /// </summary>
    Task<HttpReply> Get(string address, float timeoutSeconds, params (string Name, string Value)[] headers);
}

/// <summary>Real requests, timed on the machine's clock. Addresses and headers may hold secrets, so none is logged.</summary>
public sealed class SystemHttp : IHttp, IDisposable
{
    private const int MostBytes = 32 << 20;
    private const int MostRedirects = 5;

    private readonly CancellationTokenSource _runEnded = new();

    public Task<HttpReply> Get(string address, float timeoutSeconds, params (string Name, string Value)[] headers) =>
        WebAddress.TryParse(address, out var parsed)
            ? Task.Run(() => Send(parsed, TimeSpan.FromSeconds(timeoutSeconds), headers))
            : Task.FromResult(HttpReply.None);

    public void Dispose() => _runEnded.Cancel();

    private async Task<HttpReply> Send(Uri address, TimeSpan timeout, (string Name, string Value)[] headers)
    {
        try
        {
            // Redirects are followed here rather than by the client, which would send the headers, and a token among
            // them, to whatever host a redirect names: they go only to the host that was asked.
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback, AllowAutoRedirect = false });
            (client.Timeout, client.MaxResponseContentBufferSize) = (timeout, MostBytes);
            var at = address;
            for (var hops = 0; ; hops++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, at);
                if (IsSameOrigin(at, address))
                {
                    foreach (var (name, value) in headers)
                        request.Headers.Add(name, value);
                }
                using var response = await client.SendAsync(request, _runEnded.Token);
                if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } next && hops < MostRedirects)
                {
                    if (!WebAddress.TryParse(new Uri(at, next).AbsoluteUri, out var redirected))
                        return HttpReply.None;
                    at = redirected;
                    continue;
                }
                return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(_runEnded.Token));
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or FormatException
                                              or IOException)
        {
            return HttpReply.None;
        }
    }

    private static bool IsSameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;
}

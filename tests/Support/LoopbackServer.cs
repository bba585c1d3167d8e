using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Strideform.Engine.Hosting;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Support;

/// <summary>A real web server on this machine, which answers one request at a time.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <param name="answer">Gets the request's path, on the server's own thread.</param>
    public LoopbackServer(Func<string, HttpReply> answer)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>Paths that are answered with a redirect to the address given.</summary>
    public ConcurrentDictionary<string, string> Redirects { get; } = [];

    /// <summary>The request line and headers of everything asked so far.</summary>
    public ConcurrentQueue<string[]> Requests { get; } = [];

    public static HttpReply Text(string body, int status = 200) => new(status, Encoding.UTF8.GetBytes(body));

    public void Dispose() => _listener.Dispose();

    private void Serve(Func<string, HttpReply> answer)
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                var stream = client.GetStream();
                var reader = new StreamReader(stream);
                List<string> head = [];
                while (reader.ReadLine() is { Length: > 0 } line)
                    head.Add(line);
                if (head.Count == 0)
                    continue;

                Requests.Enqueue([.. head]);
                var path = head[0].Split(' ')[1];
                var redirect = Redirects.TryGetValue(path, out var to) ? $"Location: {to}\r\n" : "";
                var (status, body) = redirect.Length > 0 ? new HttpReply(302, []) : answer(path);
                var preamble = $"HTTP/1.1 {status} -\r\n{redirect}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                stream.Write([.. Encoding.ASCII.GetBytes(preamble), .. body]);
            }
        }
        catch (Exception exception) when (exception is SocketException or IOException or InvalidOperationException)
        {
            // The test is over, and has closed the server or its own end.
        }
    }
}

/// <summary>Real requests whose replies take no game time, so that a test can count frames around them.</summary>
public sealed class InstantHttp : IHttp
{
    private readonly IHttp _real = App.Get<SystemHttp>();

    /// <summary>Lets the game run on instead, until the test calls <see cref="AwaitReply"/>.</summary>
    public bool LetsGameRun { get; init; }

    /// <summary>When each request was made, in game time.</summary>
    public List<float> Times { get; } = [];

    private Task<HttpReply>? Last { get; set; }

    public Task<HttpReply> Get(string address, float timeoutSeconds, params (string Name, string Value)[] headers)
    {
        Times.Add(Time.RealNow);
        Last = _real.Get(address, timeoutSeconds, headers);
        if (!LetsGameRun)
            AwaitReply();
        return Last;
    }

    public void AwaitReply() => Last?.Wait();
}

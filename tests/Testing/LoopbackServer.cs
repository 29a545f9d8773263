/*
 * Answers HTTP requests from the code under test while the test thread looks on. The constructor
 * binds a port and starts Serve, which takes one request at a time, stores it, signals its arrival
 * and then asks the test's function for an answer. Both sides share the request list, which is
 * used only under its own lock, and a semaphore that wakes AwaitRequests. Dispose aborts the
 * listener, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Testing;

/// <summary>A web server on this machine's loopback address and a free port, which answers as the test says and remembers every request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Request, Answer?> _answer;
    private readonly List<Request> _requests = [];
    private readonly SemaphoreSlim _arrived = new(0);

    /// <param name="answer">Runs on the server's own thread, once the request is counted. Null leaves the request without an answer.</param>
    public LoopbackServer(Func<Request, Answer?> answer)
    {
        _answer = answer;
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        // The listener must be started by now, because Serve leaves its loop as soon as
        // IsListening is false. The task is not awaited, so the constructor returns while the loop
        // waits for a request.
        _ = Serve();
    }

    /// <summary>Ends with a slash.</summary>
    public string Address { get; }

    public IReadOnlyList<Request> Requests
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while the server adds more.
            lock (_requests)
                return [.. _requests];
        }
    }

    /// <summary>Blocks until so many requests have come, or fails the test after ten seconds.</summary>
    public void AwaitRequests(int count)
    {
        // The list decides, and the semaphore only wakes the loop. Permits from requests already
        // seen may be left over, in which case Wait returns at once and the count is checked
        // again. The ten seconds start anew with each wait.
        while (Requests.Count < count)
        {
            if (!_arrived.Wait(TimeSpan.FromSeconds(10)))
                throw new TimeoutException($"{Requests.Count} requests came, not {count}.");
        }
    }

    public void Dispose()
    {
        _listener.Abort();
        _arrived.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The number is known only after Start, and the probe must
        // stop before the listener can take the port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Reached when Dispose aborts the listener during the wait.
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var headers = context.Request.Headers.AllKeys.OfType<string>().ToDictionary(name => name, name => context.Request.Headers[name]!, StringComparer.OrdinalIgnoreCase);
            var request = new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, await reader.ReadToEndAsync().ConfigureAwait(false));
            // Stored before the release, so that a woken waiter finds the request in the list.
            lock (_requests)
                _requests.Add(request);
            _arrived.Release();

            if (_answer(request) is { } answer)
                Reply(context.Response, answer);
        }
    }

    private static void Reply(HttpListenerResponse response, Answer answer)
    {
        response.StatusCode = answer.Status;
        foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>())
            response.AddHeader(name, value);
        // Encoded first because the length counts bytes, not characters: "é" is one character but
        // two bytes. Status and headers must be set before the body is written, which sends them.
        var body = Encoding.UTF8.GetBytes(answer.Body);
        response.ContentType = "application/json";
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
        response.Close();
    }

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Answer(int Status, string Body = "", IReadOnlyDictionary<string, string>? Headers = null);
}

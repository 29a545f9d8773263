/*
 * Sends one request as soon as it is constructed and turns every outcome into a finished
 * operation. The constructor starts Run without awaiting it; Run sends, reads the whole body and
 * lets Take copy the answer into plain fields. Only then does it post Finish to the main thread,
 * so the results are in place before completion is announced.
 */
using System.Net.Http;
using System.Text;

namespace Engine.Networking;

/// <summary>A web request. It has failed after a network error, a time-out or an error status.</summary>
public sealed class HttpOperation : Operation
{
    /// <summary>
    /// Take may fill this off the main thread, so Header looks in it only once the operation is
    /// done.
    /// </summary>
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    internal HttpOperation(HttpClient client, Func<HttpRequestMessage> request, TimeSpan timeout) =>
        _ = Run(client, request, timeout, App.MainThread);

    /// <summary>0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>The body, read as UTF-8.</summary>
    public string Text { get; private set; } = "";

    /// <summary>A header of the answer, by a name in any case.</summary>
    public string? Header(string name) => IsDone ? _headers.GetValueOrDefault(name) : null;

    private async Task Run(HttpClient client, Func<HttpRequestMessage> makeRequest, TimeSpan timeout, MainThread mainThread)
    {
        string? error;
        // Starts before the request is built and covers both the sending and the reading of the
        // body.
        using var deadline = new CancellationTokenSource(timeout, Time.Clock);
        try
        {
            // Built inside the try, so that a malformed address ends the operation with an error
            // instead of being lost in a task nobody awaits.
            using var request = makeRequest();
            using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            Take(response, await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false));
            error = response.IsSuccessStatusCode ? null : $"HTTP {Status} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            // Asks the deadline and not the exception's type, as a cancelled call would otherwise
            // report a less helpful message.
            error = deadline.IsCancellationRequested ? "The request timed out" : exception.Message;
        }
        client.Dispose();
        mainThread.Post(() => Finish(error));
    }

    private void Take(HttpResponseMessage response, byte[] body)
    {
        Status = (int)response.StatusCode;
        Text = Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            _headers[name] = values.ToString();
    }
}

using System.Net.Http;
using System.Net.Http.Headers;

namespace Engine.Networking;

/// <summary>Web requests as operations. They run off the main thread and end with the answer, an error or their time-out.</summary>
public static class Http
{
    static Http() => Statics.OnReset(() => Transport = null);

    /// <summary>Answers requests in place of the network.</summary>
    public static HttpMessageHandler? Transport { get; set; }

    private static HttpMessageHandler Network => field ??= new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) };

    /// <param name="timeoutSeconds">
    /// Of the wall clock, for the whole request, the body included. Without one, the request lasts as long as the network lets it.
    /// </param>
    public static HttpOperation Get(string address, float? timeoutSeconds = null) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, address), timeoutSeconds);

    /// <param name="timeoutSeconds">Of the wall clock, for the whole request, the body included.</param>
    public static HttpOperation Post(string address, string body, string contentType, float timeoutSeconds)
    {
        var content = new StringContent(body, MediaTypeHeaderValue.Parse(contentType));
        return Send(() => new HttpRequestMessage(HttpMethod.Post, address) { Content = content }, timeoutSeconds);
    }

    private static HttpOperation Send(Func<HttpRequestMessage> request, float? timeoutSeconds)
    {
        var client = new HttpClient(Transport ?? Network, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        var timeout = timeoutSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : Timeout.InfiniteTimeSpan;
        return new HttpOperation(client, request, timeout);
    }
}

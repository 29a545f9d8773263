using System.Net;
using System.Net.Http;

namespace Talonfall.Dashboard;

/// <summary>How the dashboard tools talk to their services: no redirect is followed and no cookie is kept, so a header set for one host never reaches another.</summary>
internal static class DashboardHttp
{
    public static HttpMessageHandler NewHandler() => new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false };

    /// <summary>Fails on any answer outside 2xx. The body stays out of the error, since it may hold a secret.</summary>
    public static void EnsureSuccess(HttpResponseMessage response, string service)
    {
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"{service} answered {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
    }

    public static bool IsRefusal(HttpRequestException error) => error.StatusCode is { } status && (int)status is >= 400 and < 500 && status != HttpStatusCode.RequestTimeout;
}

using System.Net.Http;
using System.Text;

namespace Talonfall.Dashboard;

/// <summary>
/// Reads the publisher's tuning service as its web dashboard does: a GraphQL request, posted with the headers of a signed-in browser.
/// Nothing in the game calls it, and every setting is empty until a studio fills it in.
/// </summary>
public static partial class KeelHarrowset
{
    static KeelHarrowset() => Statics.OnReset(() =>
    {
        (url, acceptLanguage, cookie, origin, referer) = ("", "", "", "", "");
        browserHeaders = [];
    });

    /// <summary>The service's GraphQL endpoint, whose path is "/graphql".</summary>
    public static string url = "";

    public static string acceptLanguage = "";

    /// <summary>The sign-in cookie of the service. A secret.</summary>
    public static string cookie = "";

    public static string origin = "";

    /// <summary>The dashboard page of the game's tunable classes.</summary>
    public static string referer = "";

    /// <summary>What a desktop browser says of itself: "sec-ch-ua", "sec-ch-ua-mobile", "sec-ch-ua-platform" and "user-agent".</summary>
    public static Dictionary<string, string> browserHeaders = [];

    /// <summary>Posts a GraphQL request and completes with the answer's body.</summary>
    /// <param name="accessToken">The whole value of the authorization header.</param>
    /// <param name="jsonData">The request, as JSON text.</param>
    public static async Task<string> Fetch(string url, string accessToken, string jsonData)
    {
        using var client = new HttpClient(DashboardHttp.NewHandler());
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(jsonData, Encoding.UTF8, "application/json") };
        var headers = new Dictionary<string, string>
        {
            ["authority"] = new Uri(url).Authority,
            ["accept"] = "*/*",
            ["accept-language"] = acceptLanguage,
            ["authorization"] = accessToken,
            ["cookie"] = cookie,
            ["origin"] = origin,
            ["referer"] = referer,
            ["sec-fetch-dest"] = "empty",
            ["sec-fetch-mode"] = "cors",
            ["sec-fetch-site"] = "same-origin",
        };
        foreach (var (name, value) in headers.Concat(browserHeaders).Where(header => header.Value.Length > 0))
            request.Headers.TryAddWithoutValidation(name, value);

        using var response = await client.SendAsync(request).ConfigureAwait(false);
        DashboardHttp.EnsureSuccess(response, "The tuning service");
        var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        Log.Info($"KeelHarrowset - {body}");
        return body;
    }
}

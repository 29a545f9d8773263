using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Talonfall.Dashboard;

/// <summary>
/// Gets an access token for the tuning service from its identity provider: an authorisation code with its PKCE verifier the
/// first time, the refresh token after that. Token answers are secrets, so no log and no error text holds them.
/// </summary>
public sealed class OAuth2Client
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly string clientId;
    private readonly string redirectUri;
    private readonly string url;
    private readonly HttpClient httpClient;
    private string? refreshToken;

    /// <param name="url">The token endpoint, whose path is "/oauth/token".</param>
    /// <param name="redirectUri">Whose path is "/callback".</param>
    /// <param name="extraHeader">A header that the provider asks of its clients, when its name is set.</param>
    public OAuth2Client(string clientId = "", string redirectUri = "", string url = "", string userAgent = "",
        (string Name, string Value) extraHeader = default)
    {
        (this.clientId, this.redirectUri, this.url) = (clientId, redirectUri, url);
        httpClient = new HttpClient(DashboardHttp.NewHandler());
        if (!string.IsNullOrEmpty(extraHeader.Name))
            httpClient.DefaultRequestHeaders.TryAddWithoutValidation(extraHeader.Name, extraHeader.Value);
        if (userAgent.Length > 0)
            httpClient.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", userAgent);
        httpClient.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
    }

    /// <summary>An access token, or null when there is neither a refresh token nor a code, or the answer held none.</summary>
    public async Task<string?> GetAccessToken(string code, string codeVerifier)
    {
        TokenResponse? response = null;
        if (refreshToken is { } kept)
        {
            try
            {
                response = await GetTokenByRefreshToken(kept).ConfigureAwait(false);
            }
            catch (HttpRequestException refused) when (DashboardHttp.IsRefusal(refused))
            {
                // A refused token stays refused; the code, when there is one, starts afresh.
                refreshToken = null;
            }
        }

        if (response is null && refreshToken is null)
        {
            if (string.IsNullOrEmpty(code))
                return null;
            response = await GetTokenByCode(code, codeVerifier).ConfigureAwait(false);
        }

        if (response is null)
            return null;

        // A refresh often comes back without a new refresh token, and the old one then still holds.
        if (!string.IsNullOrEmpty(response.refresh_token))
            refreshToken = response.refresh_token;
        return response.access_token;
    }

    public Task<TokenResponse?> GetTokenByCode(string code, string codeVerifier) => Post(new Dictionary<string, string>
    {
        ["client_id"] = clientId,
        ["code_verifier"] = codeVerifier,
        ["grant_type"] = "authorization_code",
        ["code"] = code,
        ["redirect_uri"] = redirectUri,
    });

    public Task<TokenResponse?> GetTokenByRefreshToken(string refreshToken) => Post(new Dictionary<string, string>
    {
        ["client_id"] = clientId,
        ["grant_type"] = "refresh_token",
        ["redirect_uri"] = redirectUri,
        ["refresh_token"] = refreshToken,
    });

    private async Task<TokenResponse?> Post(Dictionary<string, string> fields)
    {
        using var content = new StringContent(JsonSerializer.Serialize(fields), Encoding.UTF8, "application/json");
        using var response = await httpClient.PostAsync(url, content).ConfigureAwait(false);
        DashboardHttp.EnsureSuccess(response, "The identity provider");
        var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        try
        {
            return body.Length == 0 ? null : JsonSerializer.Deserialize<TokenResponse>(body, Fields);
        }
        catch (JsonException)
        {
            throw new HttpRequestException("The identity provider's answer is not a token response");
        }
    }

    public sealed class TokenResponse
    {
        public string? access_token, refresh_token, id_token, scope;
        public int expires_in;
        public string? token_type;
    }
}

/*
 * Tests the dashboard's sign-in client and its query call over real HTTP on loopback servers. A
 * fake identity provider plays the other side of the code exchange: a test registers a code with
 * its challenge, the client trades the code and verifier for tokens, and later calls refresh them.
 * Token numbers come from one counter of granted requests, so their names show how many grants
 * came before. The query tests use a plain server and read back the request that arrived.
 */
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Talonfall.Dashboard;
using Answer = Testing.LoopbackServer.Answer;
using Request = Testing.LoopbackServer.Request;

namespace Talonfall.Tests.Dashboard;

public sealed class DashboardToolTests : IDisposable
{
    private const string Verifier = "a-verifier-of-forty-three-characters-or-so-x";
    /// <summary>
    /// Planted in the provider's refusals, so that a test can tell whether the answer's text leaks
    /// into an exception.
    /// </summary>
    private const string Secret = "not-for-the-log";

    private readonly FakeIdentityProvider _provider = new();

    public void Dispose()
    {
        _provider.Dispose();
        // The cookie is static and would otherwise travel with the requests of later tests.
        KeelHarrowset.cookie = "";
    }

    [Fact]
    public async Task A_code_with_its_verifier_gives_a_token_and_the_refresh_token_lasts_through_refreshes_that_bring_none()
    {
        var client = _provider.NewClient();
        _provider.Authorise("code-1", Challenge(Verifier));

        Assert.Equal("access-1", await client.GetAccessToken("code-1", Verifier));
        // With no code to trade, the client falls back on the refresh token it kept.
        Assert.Equal("access-2", await client.GetAccessToken("", ""));
        Assert.Equal("access-3", await client.GetAccessToken("", ""));

        var grants = _provider.Server.Requests.Select(Fields).ToList();
        // The keys are compared in order and in full, so an extra field in either grant fails as
        // well.
        Assert.Equal(["client_id", "code_verifier", "grant_type", "code", "redirect_uri"], grants[0].Keys);
        Assert.Equal(["client_id", "grant_type", "redirect_uri", "refresh_token"], grants[1].Keys);
        // The first refresh brings no new refresh token, so the second must send refresh-1 again.
        // A client that overwrote it with nothing would fail here.
        Assert.Equal(("refresh-1", "refresh-1"), (grants[1]["refresh_token"], grants[2]["refresh_token"]));
        Assert.All(_provider.Server.Requests, request => Assert.Equal("application/json", request.Headers["Accept"]));
    }

    [Fact]
    public async Task A_refused_refresh_token_is_forgotten_and_a_refused_code_fails_without_the_answer_in_its_text()
    {
        var client = _provider.NewClient();
        _provider.Authorise("code-1", Challenge(Verifier));
        await client.GetAccessToken("code-1", Verifier);
        _provider.Revoke("refresh-1");

        Assert.Null(await client.GetAccessToken("", ""));
        Assert.Null(await client.GetAccessToken("", ""));
        // One request traded the code and one was refused. The second null came without a request,
        // so the refused token had been dropped.
        Assert.Equal(2, _provider.Server.Requests.Count);

        // The first exchange used the code up and the verifier is wrong too, so the provider
        // answers 400 with the planted text.
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAccessToken("code-1", "the-wrong-verifier"));
        Assert.DoesNotContain(Secret, refused.Message);
    }

    [Fact]
    public async Task A_refused_refresh_token_gives_way_to_a_fresh_code()
    {
        var client = _provider.NewClient();
        _provider.Authorise("code-1", Challenge(Verifier));
        await client.GetAccessToken("code-1", Verifier);
        _provider.Revoke("refresh-1");
        _provider.Authorise("code-2", Challenge(Verifier));

        // Refused requests do not advance the counter, so the second grant is access-2 even with a
        // failed refresh before it.
        Assert.Equal("access-2", await client.GetAccessToken("code-2", Verifier));
    }

    [Fact]
    public async Task A_query_is_posted_with_the_tokens_and_settings_given_and_its_answer_reads_as_the_service_data()
    {
        const string answer = """{ "data": { "game": { "id": "g1", "version": { "id": "v3", "isLive": true, "classes": [ { "technicalName": "Energy" } ] } } } }""";
        using var service = new LoopbackServer(_ => new Answer(200, answer));
        KeelHarrowset.cookie = "session=abc";

        var body = await KeelHarrowset.Fetch(service.Address + "graphql", "Bearer access-1", """{ "query": "{ game { id } }" }""");

        var request = service.Requests.Single();
        Assert.Equal(("POST", "/graphql", """{ "query": "{ game { id } }" }"""), (request.Method, request.Path, request.Body));
        // The authorisation value arrives just as it was passed in, while the cookie comes from
        // the static field.
        Assert.Equal(("Bearer access-1", "session=abc", "application/json; charset=utf-8"),
            (request.Headers["Authorization"], request.Headers["Cookie"], request.Headers["Content-Type"]));
        // System.Text.Json leaves fields out unless told otherwise, and without this option the
        // data would read as null.
        var data = JsonSerializer.Deserialize<KeelHarrowset.HarrowsetData>(body, new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal(("v3", true, "Energy"), (data.data!.game!.version!.id, data.data.game.version.isLive, data.data.game.version.classes![0].technicalName));
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(500)]
    public async Task An_answer_outside_2xx_fails_and_no_redirect_carries_the_cookie_or_the_grant_elsewhere(int status)
    {
        // Would answer any followed redirect with success, so following one would both miss the
        // expected exception and leave a request here. A 307 matters most, as it asks for the same
        // method and body to be sent again.
        using var elsewhere = new LoopbackServer(_ => new Answer(200, """{ "access_token": "stolen" }"""));
        using var service = new LoopbackServer(_ => new Answer(status, "{}", new Dictionary<string, string> { ["Location"] = elsewhere.Address + "graphql" }));
        KeelHarrowset.cookie = "session=abc";
        var client = new OAuth2Client("talonfall", "", service.Address + "oauth/token");

        await Assert.ThrowsAsync<HttpRequestException>(() => KeelHarrowset.Fetch(service.Address + "graphql", "Bearer access-1", "{}"));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAccessToken("code-1", Verifier));

        // One query and one grant: neither call tries again after a failure.
        Assert.Equal(2, service.Requests.Count);
        Assert.Empty(elsewhere.Requests);
    }

    /// <summary>
    /// The S256 challenge of PKCE: the SHA-256 of the ASCII verifier in unpadded base64url. The
    /// provider computes it from the verifier it receives, and so both sides must use this same
    /// form.
    /// </summary>
    private static string Challenge(string verifier) => Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static Dictionary<string, string> Fields(Request request) => JsonSerializer.Deserialize<Dictionary<string, string>>(request.Body)!;

    /// <summary>Hands out tokens for codes whose verifier matches their challenge, and refreshes without a new refresh token.</summary>
    private sealed class FakeIdentityProvider : IDisposable
    {
        /// <summary>
        /// Also the lock for the refresh tokens and the counter, since requests are answered on the
        /// server's thread while tests register and revoke from their own.
        /// </summary>
        private readonly Dictionary<string, string> _challenges = [];
        private readonly HashSet<string> _refreshTokens = [];
        private int _issued;

        public FakeIdentityProvider() => Server = new LoopbackServer(Answer);

        public LoopbackServer Server { get; }

        /// <summary>
        /// The extra header goes with the client's requests, and the provider refuses any request
        /// that lacks it.
        /// </summary>
        public OAuth2Client NewClient() => new("talonfall", "http://127.0.0.1/callback", Server.Address + "oauth/token", "Talonfall", ("x-client", "tests"));

        public void Authorise(string code, string challenge)
        {
            lock (_challenges)
                _challenges[code] = challenge;
        }

        public void Revoke(string refreshToken)
        {
            lock (_challenges)
                _refreshTokens.Remove(refreshToken);
        }

        public void Dispose() => Server.Dispose();

        private Answer Answer(Request request)
        {
            var fields = Fields(request);
            lock (_challenges)
            {
                // The switch binds tighter than the &&, so a wrong header refuses before the grant
                // is looked at. Remove takes the code out even when the verifier then fails to
                // match, which makes each code good for one try.
                var isGranted = request.Headers.GetValueOrDefault("x-client") == "tests" && fields["grant_type"] switch
                {
                    "authorization_code" => _challenges.Remove(fields["code"], out var challenge) && challenge == Challenge(fields["code_verifier"]),
                    "refresh_token" => _refreshTokens.Contains(fields["refresh_token"]),
                    _ => false,
                };
                if (!isGranted)
                    return new Answer(400, $$"""{ "error": "invalid_grant", "error_description": "{{Secret}}" }""");

                // Counts granted requests only: a code gives access-1 and refresh-1, and the
                // refresh after it gives access-2.
                _issued++;
                if (fields["grant_type"] == "refresh_token")
                    return new Answer(200, $$"""{ "access_token": "access-{{_issued}}", "expires_in": 3600, "token_type": "Bearer" }""");

                _refreshTokens.Add($"refresh-{_issued}");
                return new Answer(200, $$"""{ "access_token": "access-{{_issued}}", "refresh_token": "refresh-{{_issued}}", "expires_in": 3600 }""");
            }
        }
    }
}

/*
 * Checks where RemoteVariablesManager takes its variables from: a download, the last good download
 * kept as config.json, or the fallback shipped with the game. Download tests go through Fetch,
 * which puts a fake Server behind Http.Transport, spawns the manager with a host and steps the
 * game until the fetch is flagged as done. Tests without a host spawn the manager directly and
 * read its result straight away.
 */
using System.Net;
using System.Net.Http;
using Engine.Networking;
using Keel.Remote;
using Testing;

namespace Keel.Tests.Remote;

public class RemoteVariablesTests
{
    /// <summary>
    /// A constant, because attribute arguments need one. It holds one variable, which is why the
    /// log lines expect a count of 1.
    /// </summary>
    private const string Good = """{ "motto": "good" }""";

    /// <summary>
    /// Each case starts from a cached "good". A sign-in page with status 200, a value that is no
    /// string, a 404 with valid JSON and a server that stays silent must all leave it in place.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, """{ "motto": "newer" }""", "newer")]
    [InlineData(HttpStatusCode.OK, "<html>Sign in to this network</html>", "good")]
    [InlineData(HttpStatusCode.OK, """{ "motto": 1 }""", "good")]
    [InlineData(HttpStatusCode.NotFound, "{}", "good")]
    [InlineData(HttpStatusCode.OK, null, "good")]
    public void Only_a_good_download_replaces_the_last_one(HttpStatusCode status, string? body, string expected)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("config.json"), Good);
        using var game = new KeelHost(folder.Settings);

        Fetch(game, new Server(status, body));

        Assert.Equal(expected, RemoteVariablesManager.allRemoteVariables["motto"]);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_does_not_hold_the_splash()
    {
        using var folder = new TemporaryFolder();
        // A directory under the cache file's name makes writing that file fail.
        Directory.CreateDirectory(folder.PathOf("config.json"));
        using var game = new KeelHost(folder.Settings);

        Fetch(game, new Server(HttpStatusCode.OK, Good));

        Assert.False(game.Data.isFetchingRemoteConfig);
    }

    [Fact]
    public void Without_a_host_the_shipped_file_is_read_at_once_and_variables_reload()
    {
        using var game = new KeelHost();
        (game.Data.levelNumber.value, game.Data.levelDuration.value) = (4, 9f);

        // No Step follows, so loading must finish inside Spawn. The reload shows in the values:
        // levelNumber comes back as 4, while levelDuration falls from 9 to 0.
        game.Spawn(new RemoteVariablesManager());

        Assert.Equal((true, 4, 0f), (game.Data.hasFetchedRemoteConfig.value, game.Data.levelNumber.value, game.Data.levelDuration.value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_log_tells_which_file_the_remote_variables_were_read_from(bool downloadedBefore)
    {
        using var folder = new TemporaryFolder();
        if (downloadedBefore)
            File.WriteAllText(folder.PathOf("config.json"), Good);
        using var game = new KeelHost(folder.Settings);

        game.Spawn(new RemoteVariablesManager());

        var line = downloadedBefore
            ? $"RemoteVariablesManager - 1 Remote Variables from the last good download, {folder.PathOf("config.json")}"
            : "RemoteVariablesManager - 0 Remote Variables from the shipped fallback";
        Assert.Contains(line, game.Logged.Select(entry => entry.Message));
    }

    /// <summary>
    /// The second text is valid JSON, but its value is an array; its line break checks that the
    /// text is logged unaltered. A null text is logged as nothing after the colon.
    /// </summary>
    [Theory]
    [InlineData(Good, "RemoteVariablesManager - 1 Remote Variables from the shipped fallback")]
    [InlineData("{ \"motto\": [ \"good\" ] }\n", "Cannot load Remote Variables: ")]
    [InlineData(null, "Cannot load Remote Variables: The game ships no config.json.")]
    public void The_shipped_text_is_shown_whole_before_it_is_read(string? shipped, string after)
    {
        using var game = new KeelHost();
        // The failing cases log an error, which has to be announced to the host before the spawn
        // causes it.
        if (after.StartsWith("Cannot", StringComparison.Ordinal))
            game.ExpectError(after);

        game.Spawn(new ShippedWith(shipped));

        // Drops whatever was logged earlier, so that the text must come first and the outcome
        // directly after it. The OrDefault calls turn a missing line into a failed assertion
        // instead of an exception.
        var lines = game.Logged.Select(entry => entry.Message).SkipWhile(line => !line.StartsWith("Loading", StringComparison.Ordinal)).ToList();
        Assert.Equal($"Loading Remote Variables from the shipped fallback: {shipped}", lines.FirstOrDefault());
        Assert.StartsWith(after, lines.ElementAtOrDefault(1));
    }

    /// <summary>
    /// Installs the transport before spawning, so the manager's request reaches the fake server.
    /// The answer arrives asynchronously while the game moves only by Step, so the two are polled
    /// together for up to a minute of real time.
    /// </summary>
    private static void Fetch(KeelHost game, Server server)
    {
        Http.Transport = server;
        game.Spawn(new RemoteVariablesManager { host = "https://example.org" });
        Assert.True(SpinWait.SpinUntil(() =>
        {
            game.Step();
            return game.Data.hasFetchedRemoteConfig;
        }, TimeSpan.FromMinutes(1)));
        Assert.Equal("https://example.org/data/app_0.0.0.json", server.Asked);
    }

    /// <summary>
    /// Replaces the shipped file with the given text; null plays a game that ships none.
    /// </summary>
    private sealed class ShippedWith(string? text) : RemoteVariablesManager
    {
        protected override string? ReadFallback() => text;
    }

    /// <summary>Without a body it never answers.</summary>
    private sealed class Server(HttpStatusCode status, string? body) : HttpMessageHandler
    {
        public string? Asked { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // Noted before the wait, so Fetch can check the address even when no answer comes.
            Asked = request.RequestUri?.ToString();
            // The endless delay ends only by cancellation, which throws, so a null body does not
            // reach the response below.
            if (body is null)
                await Task.Delay(Timeout.Infinite, cancellation).ConfigureAwait(false);
            return new HttpResponseMessage(status) { Content = new StringContent(body!) };
        }
    }
}

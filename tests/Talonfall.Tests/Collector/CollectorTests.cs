/*
 * Tests the recording, buffering and posting of play events against a loopback server, along with
 * the session, day and attempt counters. A test points the collector at the server, plays a
 * mission, and runs the game's clock until a post goes out. The server answers on its own thread
 * in real time, so waiting for it is kept apart from game time. Events leave the buffer only after
 * an accepted post, and the buffer outlasts a restart.
 */
using System.Diagnostics;
using System.Text.Json;
using Talonfall.Collector;
using Answer = Testing.LoopbackServer.Answer;

namespace Talonfall.Tests.Collector;

public sealed class CollectorTests : IDisposable
{
    private static readonly Answer Accepted = new(200), Refused = new(500);

    private readonly GameHost _game = new();

    /// <summary>
    /// Found anew on each use, because a restart brings a new collector and an old reference would
    /// show stale counters.
    /// </summary>
    private static KeelData Collector => Scenes.Find<KeelData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_event_reaches_the_backend_once_and_in_order_across_a_failed_post_and_a_restart()
    {
        var isAccepting = false;
        // The lambda reads the flag at each request, so the same server refuses first and accepts
        // once the flag is turned.
        using var server = new LoopbackServer(_ => isAccepting ? Accepted : Refused);
        SendTo(server);
        PlayAndWin();
        WaitForPost(server, 1);
        Assert.Equal(2, Collector.eventsSendingBackoff);

        _game.Restart();
        isAccepting = true;
        // The restarted game has a new collector, which must be given the address and have
        // recording switched on again.
        SendTo(server);
        // The count is taken before the wait begins, so this means one post more than there are
        // now.
        WaitForPost(server, server.Requests.Count + 1);
        PlayAndWin();
        WaitForPost(server, server.Requests.Count + 1);

        // Skips the refused post, whose events come again in the next. The first win's
        // level_complete appears only after the second attempt_start, because it is held until
        // another attempt begins; the second win's is therefore still missing.
        var received = server.Requests.Where((_, index) => index >= 1).SelectMany(EventNames);
        Assert.Equal(
            ["attempt_start", "level_start", "attempt_complete", "session_paused", "attempt_start", "level_complete", "level_start", "attempt_complete"],
            received);
        Assert.Empty(Collector.events.buffer);
        Assert.All(server.Requests, request => Assert.Equal(("POST", "/events", KeelData.ContentType), (request.Method, request.Path, request.Headers["Content-Type"])));
    }

    [Fact]
    public void A_post_that_never_answers_fails_with_its_time_out_and_the_events_wait()
    {
        using var server = new LoopbackServer(_ => null);
        SendTo(server);
        Game.Manager!.StartLevel();

        _game.Run(7f);
        server.AwaitRequests(1);
        Assert.True(Collector.IsSending);
        // Both conditions together pin the moment: a back-off of 2 says that the first post has
        // failed, and sending again says that the second is under way.
        _game.RunUntil(() => Collector.eventsSendingBackoff == 2 && Collector.IsSending, withinSeconds: Collector.sendingTimeout + 10f);
        server.AwaitRequests(2);

        // The second post comes only once the first has been given up as failed.
        Assert.Equal((2, 2), (Collector.eventsSendingBackoff, Collector.events.buffer.Count));
    }

    [Fact]
    public void Failures_in_a_row_lengthen_the_quiet_spell_up_to_a_limit()
    {
        using var server = new LoopbackServer(_ => Refused);
        SendTo(server);
        // A limit of 4 is reached by the second failure, so the third shows that the back-off
        // stays at 4 and does not double to 8.
        Collector.longestSendingBackoff = 4;
        Game.Manager!.StartLevel();
        List<int> backoffs = [];

        for (var post = 1; post <= 3; post++)
        {
            WaitForPost(server, post);
            backoffs.Add(Collector.eventsSendingBackoff);
        }

        Assert.Equal([2, 4, 4], backoffs);

        // The next post is due 9 s after the last one began, which was a moment before its answer.
        _game.Run(8f);
        Assert.Equal(3, server.Requests.Count);
    }

    [Fact]
    public void Events_added_while_a_post_is_on_its_way_stay_for_the_next()
    {
        using var gate = new ManualResetEventSlim();
        // The answer is held back until the gate opens. The ten seconds bound the wait, so that a
        // failed test cannot block the server thread for good; the post is then refused.
        using var server = new LoopbackServer(_ => gate.Wait(TimeSpan.FromSeconds(10)) ? Accepted : Refused);
        SendTo(server);
        Game.Manager!.StartLevel();
        _game.Run(7f);
        server.AwaitRequests(1);

        // Records attempt_fail while the post is still held at the gate.
        Game.Manager.LevelFail();
        gate.Set();
        AwaitAnswer();

        // An accepted post takes out only the events it carried. Emptying the whole buffer would
        // lose the one added meanwhile.
        Assert.Equal(["attempt_fail"], Collector.events.buffer.Select(Name));
        Assert.Equal(["attempt_start", "level_start"], EventNames(server.Requests[0]));
    }

    [Fact]
    public void A_focus_loss_posts_at_once_without_waiting_for_a_quiet_spell()
    {
        using var server = new LoopbackServer(_ => Accepted);
        SendTo(server);
        Game.Manager!.StartLevel();
        // Frames of a millisecond keep the quiet spell from running out, so only the loss of focus
        // can have caused the post.
        _game.Step(1, 0.001f);

        App.SetFocus(false);
        _game.Step(2, 0.001f);
        server.AwaitRequests(1);
        AwaitAnswer();

        Assert.Equal(["attempt_start", "level_start", "session_paused"], EventNames(server.Requests.Single()));
        Assert.Empty(Collector.events.buffer);
    }

    [Fact]
    public void The_counters_run_in_every_game_and_outlast_a_restart()
    {
        _game.Boot();
        var start = Time.RealNow;
        PlayAndWin();
        PlayAndLose();
        PlayAndLose();
        var played = Time.RealNow - start;

        _game.Restart();
        _game.Boot();
        var saved = _game.Data.totalPlaytime.value;
        // Saved playtime may trail what was played but never exceed it: for 100 seconds played, 94
        // to 100 pass.
        Assert.InRange(saved, played * 0.95f - 1f, played);
        // One session for each boot, three attempts in all, and two on the current level, as the
        // win moved on from the first.
        Assert.Equal((2, 3, 2), (Collector.sessionNumber.value, Collector.levelAttempts.value, Collector.currentLevelAttempts.value));
        Assert.Equal(0, _game.Data.dayNumber.value);

        // One full day and an hour, which takes the day number from 0 to 1.
        _game.Clock.Advance(TimeSpan.FromHours(25));
        _game.Restart();
        _game.Boot();
        Assert.Equal((1, 3), (_game.Data.dayNumber.value, Collector.sessionNumber.value));
    }

    [Theory]
    [InlineData(false, 0f, 10f, false)]
    [InlineData(false, 0f, 31f, true)]
    [InlineData(false, 40f, 5f, false)]
    [InlineData(true, 40f, 5f, true)]
    public void Focus_that_returns_after_half_a_minute_without_an_event_starts_a_session(bool eventless, float playing, float away, bool isNew)
    {
        _game.Boot();
        // Decides the last two rows. With recording on, the loss of focus adds an event, so only 5
        // seconds have passed since the last one; with it off, the 40 seconds of play count as
        // well and make 45.
        Collector.eventless = eventless;
        _game.Run(playing);
        var session = Collector.sessionNumber.value;

        App.SetFocus(false);
        _game.Run(away);
        App.SetFocus(true);

        Assert.Equal(isNew ? session + 1 : session, Collector.sessionNumber.value);
        Assert.Equal(isNew, Collector.sessionPlaytime.value == 0f);
    }

    [Fact]
    public void An_install_is_known_by_a_random_id_alone()
    {
        _game.Boot();
        var first = Collector.anonymousId;
        // Wiping the saves makes this a new install on the same machine, so an id derived from the
        // hardware would come out the same and fail.
        SaveStore.DeleteAll();
        _game.Restart();
        _game.Boot();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, Collector.anonymousId);
    }

    [Fact]
    public void A_damaged_buffer_or_install_date_is_logged_and_the_game_starts_all_the_same()
    {
        _game.Boot();
        _game.Data.dayNumber.value = 3;
        // One entry is JSON cut short and the other no date. Each must give one warning, which
        // makes the two counted below.
        SaveStore.Save(KeelData.EventsKey, "{ \"buffer\": [ 1");
        SaveStore.Save(KeelData.InstallDateKey, "last Tuesday");

        _game.Restart();
        _game.Boot();

        Assert.Empty(Collector.events.buffer);
        Assert.Equal(3, _game.Data.dayNumber.value);
        Assert.Equal(2, _game.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("KeelData", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_events_carry_the_install_the_session_and_the_level()
    {
        _game.Boot();
        Collector.eventless = false;
        var level = _game.Data.levelNumber.value;
        PlayAndWin();
        // A second start is needed, because level_complete enters the buffer only when the next
        // attempt begins.
        _game.StartMission();

        var won = Buffered("attempt_complete");
        Assert.Equal((Collector.anonymousId, 1, $"{Hardware.Current.Platform}", App.Settings.Version), (won.GetProperty("anonymized_id").GetString(),
            won.GetProperty("session_number").GetInt32(), won.GetProperty("platform").GetString(), won.GetProperty("build_version").GetString()));
        // The number sent is one less than the level's, read before the win moved it on.
        Assert.Equal((level - 1, 1.0, 1, 1), (won.GetProperty("total_level_number").GetInt32(), won.GetProperty("win_rate").GetDouble(),
            won.GetProperty("level_attempts").GetInt32(), won.GetProperty("current_level_attempts").GetInt32()));
        Assert.True(won.GetProperty("level_data").GetProperty("completed").GetBoolean());
        var held = Buffered("level_complete");
        Assert.Equal((2.0, level - 1), (held.GetProperty("completion_rate").GetDouble(), held.GetProperty("total_level_number").GetInt32()));
    }

    [Fact]
    public void Shipped_it_records_and_sends_nothing()
    {
        _game.Boot();
        PlayAndWin();
        App.SetFocus(false);
        _game.Run(10f);

        Assert.Equal((true, ""), (Collector.eventless, Collector.uriString));
        Assert.Empty(Collector.events.buffer);
        Assert.False(SaveStore.Exists(KeelData.EventsKey));
    }

    /// <summary>
    /// Takes the oldest event of that name and throws when there is none, so a missing event fails
    /// here.
    /// </summary>
    private static JsonElement Buffered(string name) =>
        Collector.events.buffer.Select(json => JsonDocument.Parse(json).RootElement).First(item => item.GetProperty("event_name").GetString() == name);

    /// <summary>
    /// The body's buffer is an array of strings, each itself a JSON text, so every item is parsed a
    /// second time.
    /// </summary>
    private static IEnumerable<string> EventNames(LoopbackServer.Request request) =>
        JsonDocument.Parse(request.Body).RootElement.GetProperty("buffer").EnumerateArray().Select(item => Name(item.GetString()!));

    private static string Name(string json) => JsonDocument.Parse(json).RootElement.GetProperty("event_name").GetString()!;

    /// <summary>
    /// Boots only when no game is running, so it serves both at the start of a test and after a
    /// restart.
    /// </summary>
    private void SendTo(LoopbackServer server)
    {
        if (Game.Manager is null)
            _game.Boot();
        (Collector.eventless, Collector.uriString) = (false, server.Address + "events");
    }

    /// <summary>
    /// Ends only when the menu has loaded, so the next mission can be started at once.
    /// </summary>
    private void PlayAndWin()
    {
        _game.StartMission();
        Game.Manager!.LevelComplete();
        _game.Step();
        Game.Manager.MainMenu();
        _game.RunUntil(() => !_game.Data.isLoadingLevel.value);
    }

    private void PlayAndLose()
    {
        _game.StartMission();
        Game.Manager!.LevelFail();
        _game.Step();
        Game.Manager.RetryLevel();
        _game.RunUntil(() => !_game.Data.isLoadingLevel.value);
    }

    /// <summary>Lets the quiet spell pass until the post has gone out and its answer has come back.</summary>
    private void WaitForPost(LoopbackServer server, int count)
    {
        // Stops as soon as sending begins, without waiting for the request to arrive. Full frames
        // run meanwhile would use up the post's time-out in game time while the server thread has
        // had hardly any real time.
        _game.RunUntil(() => server.Requests.Count >= count || Collector.IsSending, withinSeconds: 60f);
        server.AwaitRequests(count);
        AwaitAnswer();
    }

    // The answer comes on another thread, so the frames are short ones, which leave the post's time-out far off.
    private void AwaitAnswer()
    {
        // Measures real time, since the game's clock barely moves in these frames and could not
        // end a stuck wait.
        var guard = Stopwatch.StartNew();
        while (Collector.IsSending)
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The post had no answer.");
            _game.Step(1, 0.001f);
        }
    }
}

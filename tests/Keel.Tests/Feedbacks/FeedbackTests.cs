using Keel.Feedbacks;
using Keel.Feedbacks.Sounds;

namespace Keel.Tests.Feedbacks;

public sealed class FeedbackTests : IDisposable
{
    private readonly FeedbackHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_unknown_name_is_logged_and_gives_a_harmless_run()
    {
        _host.ExpectError("Feedback Nothing not found.");

        _host.Play("Nothing", run => run.SetPosition(Vector3.One).GetFeedbackData<SoundData>().pitch = Vector2.Zero);
    }

    [Fact]
    public void A_change_to_one_run_is_heard_in_that_run_alone()
    {
        _host.Define("Tick: { feedbacks: [{ kind: Sound, audioClip: a }] }");

        _host.Play("Tick", run => run.GetFeedbackData<SoundData>().pitch = new Vector2(1.2f));
        _host.Play("Tick");

        Assert.Equal([1.2f, 1f], _host.Playing.Select(source => source.Pitch));
    }

    [Theory]
    [InlineData("enabled: false,", "", false)]
    [InlineData("", "enabled: false,", false)]
    [InlineData("useKeelBool: true,", "", true)]
    [InlineData("useKeelBool: true, smartEnabled: lit,", "", true)]
    [InlineData("useKeelBool: true, smartEnabled: lit, reverse: true,", "", false)]
    [InlineData("", "useKeelBool: true, smartEnabled: lit, reserve: true,", false)]
    [InlineData("", "player: true,", false)]
    [InlineData("", "player: true,", true, true)]
    public void Gates_decide_whether_an_effect_plays(string feedbackGate, string effectGate, bool plays, bool isPlayer = false)
    {
        Catalog.Add(new KeelBool { Name = "lit", value = true });
        _host.Define($$"""Gated: { {{feedbackGate}} feedbacks: [{ {{effectGate}} kind: Sound, audioClip: a }] }""");

        _host.Play("Gated", run => _ = isPlayer ? run.SetIsPlayer() : run);

        Assert.Equal(plays ? 1 : 0, _host.Playing.Count);
    }

    [Fact]
    public void The_retrigger_delay_counts_game_time()
    {
        _host.Define("Rare: { retriggerDelay: 0.5, feedbacks: [{ kind: Sound, audioClip: a, loop: true }] }");
        _host.Play("Rare");

        Time.Scale = 0f;
        _host.Run(2f);
        _host.Play("Rare");
        Assert.Single(_host.Playing);

        Time.Scale = 1f;
        _host.Run(0.55f);
        _host.Play("Rare");
        Assert.Equal(2, _host.Playing.Count);
    }

    [Fact]
    public void A_tween_waits_moves_holds_and_returns()
    {
        var shape = new FeedbackTween { instantStart = false, startDelay = 0.2f, startDuration = 0.3f, hasDuration = true, duration = 1f };
        var value = 5f;
        Time.Scale = 0f;

        shape.Execute(1f, () => value, 3f, written => value = written, "Value", this);

        foreach (var (wait, least, most) in new[] { (0.15f, 1f, 1f), (0.2f, 1.5f, 2.9f), (1.1f, 3f, 3f), (0.3f, 1.1f, 2.5f), (0.4f, 1f, 1f) })
        {
            _host.Run(wait);
            Assert.InRange(value, least, most);
        }
    }
}

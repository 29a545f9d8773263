/*
 * Checks when KeelAdsObject shows an interstitial, and what it counts, with KeelBrambleAds spawned
 * in a GameHost. RequestLater first lets six minutes pass, so that the publisher is ready, and
 * then waits until the request is answered, whether or not an advert was shown. The watch count in
 * the game's data tells the two apart.
 */
using Engine.Publishing;
using Talonfall.Adverts;

namespace Talonfall.Tests.Adverts;

public sealed class InterstitialTests : IDisposable
{
    private readonly GameHost _game = new();

    // No screen is loaded here, so the sponsor break, which shows one, stays off.
    public InterstitialTests()
    {
        _game.Spawn(new KeelBrambleAds());
        _game.Data.sponsorBreakEnabled.value = false;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Six breaks at a frequency of 3 make 6 / 3 = 2 rooms; 0 gives none, and -1 gives one at each
    /// break.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 6)]
    public void Every_request_is_answered_and_a_room_falls_due_every_so_many_breaks(int frequency, int rooms)
    {
        (_game.Data.sponsorRoomEnabled.value, _game.Data.sponsorRoomFrequencyInSponsorBreak.value) = (true, frequency);

        for (var i = 0; i < 6; i++)
            RequestLater();

        Assert.Equal((6, rooms), (_game.Data.interstitialWatchCount.value, _game.Data.sponsorRoomCount.value));
    }

    [Fact]
    public void A_sponsor_pass_adds_up_outlasts_a_restart_and_keeps_adverts_away_until_it_ends()
    {
        KeelAdsObject.Instance.SetDaySponsorPass();
        KeelAdsObject.Instance.AddSponsorPass(new TimeSpan(2, 3, 4));
        Assert.Equal(_game.Clock.GetLocalNow().DateTime + new TimeSpan(1, 2, 3, 4), SaveStore.Load("SponsorPassDateTime", DateTime.UnixEpoch));
        _game.Restart();
        _game.Spawn(new KeelBrambleAds());
        _game.Data.sponsorBreakEnabled.value = false;
        Assert.Equal("1:02:03:04", KeelAdsObject.Instance.sponsorPassTimeLeft);

        // The publisher is ready here too, so it is the pass that keeps the count at 0.
        RequestLater();
        Assert.Equal(0, _game.Data.interstitialWatchCount.value);

        _game.Clock.Advance(TimeSpan.FromDays(2));
        RequestLater();
        Assert.Equal(1, _game.Data.interstitialWatchCount.value);
    }

    [Fact]
    public void With_adverts_off_a_request_is_answered_at_once_and_counts_no_break()
    {
        _game.Data.adsEnabled.value = false;
        _game.Step(frameTime: 360f);
        var answer = false;

        // No time runs after the call, so the answer has to come from within it.
        KeelAdsObject.Instance.ShowInterstitial("LevelComplete", watched => answer = watched);

        Assert.Equal((true, 0, 0), (answer, _game.Data.sponsorBreakCount.value, _game.Data.interstitialWatchCount.value));
    }

    private void RequestLater()
    {
        // The clock and the game's frame time are moved by the same six minutes, 360 seconds.
        _game.Clock.Advance(TimeSpan.FromMinutes(6));
        _game.Step(frameTime: 360f);
        Assert.True(Publisher.Current.CanShowInterstitial);

        var answered = false;
        KeelAdsObject.Instance.ShowInterstitial("LevelComplete", _ => answered = true);
        _game.RunUntil(() => answered, withinSeconds: 1f);
    }
}

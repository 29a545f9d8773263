/*
 * Checks the energy bar against the stored energy: its short figures, its gain and loss marks, the
 * screens it shows on and the countdown to the next point. Each test sets the game's data, spawns
 * the bar through Bar, then changes the data or lets time pass and reads the labels. The bar
 * remembers what it last showed, so the order of changes within a test matters.
 */
using System.Net;
using System.Net.Http;
using Engine.Networking;
using Talonfall.Calendar;
using Talonfall.Content.Screens;
using Talonfall.Energy;

namespace Talonfall.Tests.Economy;

public sealed class EnergyBarTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_bar_gives_the_energy_and_its_ceiling_in_their_short_form()
    {
        (_game.Data.energy.value, _game.Data.energyMax.value) = (12_000, 15_500);

        Assert.Equal("12K/15.5K", Bar().count.Value);
    }

    [Fact]
    public void Each_gain_and_loss_is_marked_and_counted_and_a_bar_made_later_or_shown_again_starts_from_what_was_last_shown()
    {
        (_game.Data.energy.value, _game.Data.energyMax.value) = (10, 30);
        // The bar is made at 10, which becomes the figure that the first gain is measured from.
        var bar = Bar();

        _game.Data.energy.value = 13;
        _game.Run(2f);
        Assert.Equal(("+3", "13/30", 13f / 30f), (bar.increaseValue.Value, bar.count.Value, bar.slider.Value));

        _game.Data.energy.value = 11;
        _game.Run(2f);
        Assert.Equal(("-2", "11/30", 11f / 30f), (bar.decreaseValue.Value, bar.count.Value, bar.slider.Value));

        // A start's price, one point, is a loss too.
        EnergyManager.RemoveEnergy(_game.Data.energyCost.value);
        _game.Run(2f);
        Assert.Equal(("-1", "10/30"), (bar.decreaseValue.Value, bar.count.Value));

        // The last figure shown, 10, outlives the restart, so a new bar at 20 marks +10.
        _game.Restart();
        (_game.Data.energy.value, _game.Data.energyMax.value) = (20, 30);
        bar = Bar();
        _game.Run(2f);
        Assert.Equal(("+10", "20/30"), (bar.increaseValue.Value, bar.count.Value));

        // The change from 20 to 24 happens while the bar is hidden and is marked as +4 once it
        // shows again.
        bar.Owner.SetActive(false);
        _game.Data.energy.value = 24;
        bar.Owner.SetActive(true);
        _game.Run(2f);
        Assert.Equal(("+4", "24/30"), (bar.increaseValue.Value, bar.count.Value));

        // Hidden and shown with no change in between, the bar must raise neither mark.
        bar.Owner.SetActive(false);
        bar.Owner.SetActive(true);
        _game.Step();
        Assert.Equal((false, false), (bar.increase.ActiveSelf, bar.decrease.ActiveSelf));
    }

    // The shipped bar shows on every screen, and one given its screens on those alone; none shows while energy is off.
    [Theory]
    [InlineData(true, true, "Shop", true)]
    [InlineData(true, false, "Shop", false)]
    [InlineData(true, false, "Main", true)]
    [InlineData(false, true, "Main", false)]
    [InlineData(false, false, "Main", false)]
    public void The_bar_shows_on_its_screens_while_energy_is_on(bool energy, bool everywhere, string view, bool shown)
    {
        _game.Data.featuresEnergy.value = energy;
        var bar = Bar();
        (bar.alwaysVisible, bar.views) = (everywhere, ["Main"]);

        // The bar's settings must be in place before this, as the view change is what makes it
        // decide whether to show; the result is read without a frame passing.
        _game.Data.onViewChange.value = view;

        Assert.Equal(shown, bar.Owner.ActiveSelf);
    }

    // Offline the countdown never starts, so it reads "None" as it does with a full tank.
    [Theory]
    [InlineData(false, 0, false, "None")]
    [InlineData(false, 3, true, "01:5")]
    [InlineData(true, 0, false, "No internet")]
    [InlineData(true, 3, false, "No internet")]
    public void The_time_to_the_next_point_shows_only_while_there_is_a_countdown(bool offline, int missing, bool shown, string reads)
    {
        if (offline)
        {
            _game.ExpectError("Can't connect to our servers.");
            Http.Transport = new Server(new HttpResponseMessage(HttpStatusCode.BadGateway));
        }
        _game.Data.energy.value = _game.Data.energyMax.value - missing;
        var status = _game.Data.internetStatus;
        // Both managers get the same status object, through which the energy manager learns what
        // the reachability check found.
        var web = _game.Spawn(new InternetReachabilityManager { internetStatus = status, defaultReachabilityURL = offline ? "http://clock.invalid" : "" });
        _game.Spawn(new EnergyManager { internetStatus = status });
        var bar = Bar();

        // The countdown depends on the outcome of the first check, so time is counted only from
        // there.
        _game.RunUntil(() => web.checkedOnce);
        _game.Run(1.2f);

        Assert.Equal((offline, shown), (EnergyManager.NoInternet, bar.time.Owner.ActiveSelf));
        // Only the start is compared because the seconds run on: "01:5" accepts 01:50 to 01:59.
        Assert.StartsWith(reads, bar.time.Value);
    }

    private UIEnergyBar Bar() => _game.Spawn(CurrenciesScreen.EnergyCounter()).Get<UIEnergyBar>();

    private sealed class Server(HttpResponseMessage answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) => Task.FromResult(answer);
    }
}

/*
 * Checks how CurrencyManager's static calls change the variable behind a currency, and what
 * happens when the name is unknown or no icon can fly.
 */
using Keel.Currencies;

namespace Keel.Tests.Currencies;

public class CurrencyManagerTests
{
    [Fact]
    public void A_currency_that_no_asset_names_is_told_and_changes_nothing()
    {
        using var game = new KeelHost();
        var coins = new KeelInt { Name = "coins", defaultValue = 100 };
        game.Data.currencies.Add(new Currency { Name = "Soft", keelVar = coins });

        CurrencyManager.AddCurrency("Sfot", 5);
        CurrencyManager.RemoveCurrency("Sfot", 5);
        CurrencyManager.SetCurrency("Sfot", 5);
        // Needs no spawned manager in this test: the currency is looked up by name in the host's
        // data.
        CurrencyManager.AddCurrency("Soft", 5);

        // The balance starts at the default of 100, so 105 shows that the misspelt calls added,
        // removed and set nothing. An unknown name reads as 0.
        Assert.Equal((105, 105, 0), (coins.value, (int)CurrencyManager.GetCurrency("Soft"), (int)CurrencyManager.GetCurrency("Sfot")));
        // The whole list is compared, so the repeated use of one unknown name must give a single
        // warning.
        Assert.Equal(["Sfot currency object wasn't found."], game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void A_gain_with_no_icon_to_fly_leaves_its_counters_as_they_are()
    {
        using var game = new KeelHost();
        var (tickets, counter) = (new KeelInt { Name = "tickets" }, new Counter());
        tickets.AddManualListener(counter);
        game.Data.currencies.Add(new Currency { Name = "Tickets", keelVar = tickets, decreaseAnimation = false });
        game.Spawn(new CurrencyManager());

        CurrencyManager.AddCurrency("Tickets", 2);
        game.Step();

        Assert.Equal((2, 0), (tickets.value, counter.Redraws));
    }

    private sealed class Counter : IKeelVarListener
    {
        public int Redraws { get; private set; }

        public void SetKeelVar(KeelAsset? asset)
        {
        }

        public void Refresh() => Redraws++;

        public void Refresh(float delay, float duration) => Redraws++;

        public bool IsCalledManually() => true;

        /// <summary>
        /// Leaves Redraws alone, so a value handed over here does not disturb the expected 0.
        /// </summary>
        public void Refresh<T>(T value)
        {
        }
    }
}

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
        CurrencyManager.AddCurrency("Soft", 5);

        Assert.Equal((105, 105, 0), (coins.value, (int)CurrencyManager.GetCurrency("Soft"), (int)CurrencyManager.GetCurrency("Sfot")));
        Assert.Equal(["Sfot currency object wasn't found."], game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }
}

/*
 * Hangs each of CurrencySetter's three methods on an int event, fires it once and reads the
 * balance that reached the save store after a restart.
 */
using Keel.Currencies;

namespace Keel.Tests.Currencies;

public class CurrencySetterTests
{
    /// <summary>
    /// Every case starts from 100. Removing 130 ends at 0 and not at -30, while setting 160
    /// replaces the balance outright and may exceed the default.
    /// </summary>
    [Theory]
    [InlineData(nameof(CurrencySetter.AddCurrency), 30, 130, true)]
    [InlineData(nameof(CurrencySetter.AddCurrency), 30, 130, false)]
    [InlineData(nameof(CurrencySetter.RemoveCurrency), 30, 70, true)]
    [InlineData(nameof(CurrencySetter.RemoveCurrency), 130, 0, true)]
    [InlineData(nameof(CurrencySetter.SetCurrency), 40, 40, true)]
    [InlineData(nameof(CurrencySetter.SetCurrency), 160, 160, true)]
    public void A_setter_on_an_authored_event_changes_its_currency_by_the_amount_the_event_carries(string action, int amount, int balance, bool fliesFromItself)
    {
        using var game = new KeelHost();
        var coins = new KeelInt { Name = "coins", type = KeelAsset.KeelVarType.SmartSaved, defaultValue = 100 };
        game.Data.currencies.Add(new Currency { Name = "Soft", keelVar = coins });
        var setter = game.Spawn(new CurrencySetter { currency = "Soft", useAsTarget = fliesFromItself });
        var pickedUp = new IntEventField();
        pickedUp.Add(action switch
        {
            nameof(CurrencySetter.AddCurrency) => setter.AddCurrency,
            nameof(CurrencySetter.RemoveCurrency) => setter.RemoveCurrency,
            _ => setter.SetCurrency,
        });

        pickedUp.Invoke(amount);
        game.Restart();

        // Read from the store under the variable's save key and not from the live variable, so the
        // change must have been saved.
        Assert.Equal(balance, SaveStore.Load(coins.SaveKey, 0));
    }
}

using Keel.Currencies;

namespace Talonfall.Rewards;

/// <summary>The fixed exchange rates, all through gold. Results are rounded up, so nothing is ever worth nothing.</summary>
public static class MonetizationManager
{
    private const int GoldPriceStep = 5;

    public static int ConvertDollarToGold(float dollars) =>
        Maths.CeilToInt(Game.Data.monetizationDollarToGoldFactor.value * dollars / GoldPriceStep) * GoldPriceStep;

    /// <summary>A currency without a rate counts as gold.</summary>
    public static int ConvertCurrency(string from, string to, int amount) => Maths.CeilToInt(amount / PerGold(from) * PerGold(to));

    private static float PerGold(string currency) => currency switch
    {
        nameof(CurrencyType.Soft) => 240f,
        nameof(CurrencyType.Energy) => 2f,
        nameof(CurrencyType.Tickets) => 0.06f,
        _ => 1f,
    };
}

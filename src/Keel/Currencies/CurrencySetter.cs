namespace Keel.Currencies;

/// <summary>Changes a currency, for event fields to bind.</summary>
public sealed class CurrencySetter : KeelBehavior
{
    public string currency = "";

    /// <summary>The icons of a gain fly from this object.</summary>
    public bool useAsTarget = true;

    public Vector3 offset;

    public void SetCurrency(int count) => CurrencyManager.SetCurrency(currency, count);

    public void RemoveCurrency(int count) => CurrencyManager.RemoveCurrency(currency, count);

    public void AddCurrency(int count)
    {
        if (useAsTarget && !gameData.IsQuitting)
            CurrencyManager.AddCurrency(currency, count, Transform.Position + offset);
        else
            CurrencyManager.AddCurrency(currency, count);
    }
}

namespace Keel.Currencies;

/// <summary>Marks where a currency's icons fly to. The one activated last wins.</summary>
public sealed class UICurrencyTarget : Component
{
    public string currency = "";

    protected override void OnActivate() => CurrencyManager.SetCurrencyTarget(this);
}

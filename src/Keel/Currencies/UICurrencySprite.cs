namespace Keel.Currencies;

/// <summary>Shows a currency's icon in the image or sprite renderer on its object.</summary>
public sealed class UICurrencySprite : Component
{
    public string currency = "";

    public void Show(string currencyName)
    {
        currency = currencyName;
        Refresh();
    }

    public void Refresh()
    {
        if (CurrencyManager.GetCurrency(currency) is not { } shown)
            return;

        Find<Image>()?.Sprite = shown.sprite;
        Find<SpriteRenderer>()?.Sprite = shown.sprite;
    }

    protected override void OnCreate() => Refresh();
}

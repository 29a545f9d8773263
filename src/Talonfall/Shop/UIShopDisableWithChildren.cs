namespace Talonfall.Shop;

/// <summary>A group of offers that goes once none of its offers is left.</summary>
public sealed class UIShopDisableWithChildren : GameBehavior
{
    private UIShopItem[] _children = [];

    protected override void OnCreate()
    {
        UIShopCategory.OnItemDisable += OnItemDisable;
        _children = [.. FindAllInChildren<UIShopItem>(includeInactive: true)];
    }

    protected override void OnDestroy() => UIShopCategory.OnItemDisable -= OnItemDisable;

    private void OnItemDisable(UIShopItem item) => Owner.SetActive(Array.Exists(_children, child => child.Owner.ActiveSelf));
}

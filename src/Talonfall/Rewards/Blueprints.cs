using Keel.Currencies;
using Talonfall.Equipment;
using Talonfall.Weapons;

namespace Talonfall.Rewards;

/// <summary>Finds the blueprint currency of a weapon slot or a type of equipment.</summary>
public static class Blueprints
{
    public static string CurrencyName(WeaponType type) => $"Blueprint_Weapon_{type}";

    public static string CurrencyName(EquipmentType type) => $"Blueprint_Equipment_{type}";

    public static Currency? GetBlueprintCurrency(WeaponType type) => CurrencyManager.GetCurrency(CurrencyName(type));

    public static Currency? GetBlueprintCurrency(EquipmentType type) => CurrencyManager.GetCurrency(CurrencyName(type));
}

/*
 * Gives the currencies as enum members numbered from zero in order, so inserting or moving one
 * renumbers those after it.
 */
namespace Keel.Currencies;

/// <summary>The names of the currencies.</summary>
public enum CurrencyType
{
    Hard,
    Soft,
    Tickets,
    Energy,
    Blueprint_Equipment_Gun,
    Blueprint_Equipment_Helmet,
    Blueprint_Equipment_Jacket,
    Blueprint_Equipment_Knife,
    Blueprint_Equipment_Tag,
    Blueprint_Equipment_Watch,
    Blueprint_Weapon_Big,
    Blueprint_Weapon_Medium,
    Blueprint_Weapon_Small,
}

/*
 * Adds the configured energy only when the advert reports success, after the base class has
 * handled the result.
 */
using Talonfall.Adverts;

namespace Talonfall.Energy;

/// <summary>Grants energy for an advert.</summary>
public sealed class UIEnergyRVButton : UIRVButton
{
    protected override void Execute(bool success)
    {
        base.Execute(success);
        if (success)
            EnergyManager.AddEnergy(gameData.energyPerRV.value);
    }
}

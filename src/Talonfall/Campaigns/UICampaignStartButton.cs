using System.Globalization;
using Keel.UI.Views;
using Talonfall.Energy;

namespace Talonfall.Campaigns;

/// <summary>Pays the energy that a campaign costs, and leads on to its story.</summary>
public sealed class UICampaignStartButton : GameBehavior
{
    private const float ReturnDelay = 0.5f;

    public required Text energyCost;
    public required Button button;
    public float delay = 2f;

    public void Refresh()
    {
        if (gameData.TryGetManager(out EnergyManager? _))
            energyCost.Value = (gameData.featuresNewUI.value ? "" : "x") + gameData.energyCost.value.ToString(CultureInfo.InvariantCulture);
    }

    public void Click()
    {
        if (!gameData.TryGetManager(out EnergyManager? energy))
            return;

        if (energy.HasEnergy())
            StartCampaign();
        else
            UIView.Show("Energy Shop");
    }

    public void StartCampaign()
    {
        gameData.GetManager<EnergyManager>()?.SpendEnergy();
        gameData.GetManager<CampaignManager>()?.StartCampaign();

        // Out of reach until its view has gone, so that a second click cannot pay again.
        button.Owner.SetActive(false);
        WaitDelay(delay, LeadOn);
    }

    protected override void OnCreate()
    {
        button.Clicked.AddListener(Click);
        gameData.energy.BindListener(Refresh);
    }

    protected override void OnActivate() => Refresh();

    private void LeadOn()
    {
        // Unless the player has gone back meanwhile: the story would open over the main menu, and the mission start from there.
        if (UIView.IsVisible("CampaignStart"))
            UIView.Show("Narration");
        WaitDelay(ReturnDelay, ShowButton);
    }

    private void ShowButton() => button.Owner.SetActive(true);
}

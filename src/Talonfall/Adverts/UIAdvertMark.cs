namespace Talonfall.Adverts;

/// <summary>Shows what an advert button will ask of the player: a ticket while there are any, or else an advert.</summary>
public sealed class UIAdvertMark : GameBehavior
{
    public SceneObject ticket = null!;
    public SceneObject advert = null!;

    protected override void OnCreate() => KeelAdsObject.Tickets?.keelVar?.BindListener(Refresh);

    protected override void OnActivate() => Refresh();

    private void Refresh()
    {
        var takesTicket = gameData.featuresTickets.value && KeelAdsObject.Tickets > 0;
        ticket.SetActive(takesTicket);
        advert.SetActive(!takesTicket);
    }
}

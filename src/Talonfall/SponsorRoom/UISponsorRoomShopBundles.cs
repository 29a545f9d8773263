namespace Talonfall.SponsorRoom;

/// <summary>Chooses the offer that the room shows: the sponsor pass, unless a larger bundle is on show.</summary>
public sealed class UISponsorRoomShopBundles : GameBehavior
{
    public SceneObject? megaBundle;
    public SceneObject? sponsorPassBundle;

    protected override void OnActivate()
    {
        if (megaBundle is not { ActiveSelf: true })
            sponsorPassBundle?.SetActive(true);
    }
}

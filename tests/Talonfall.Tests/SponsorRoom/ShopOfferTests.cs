/*
 * Checks that the room's offers show the sponsor pass only while the larger bundle is hidden, on a
 * small tree built by hand.
 */
using Talonfall.SponsorRoom;

namespace Talonfall.Tests.SponsorRoom;

public sealed class ShopOfferTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_room_offers_the_sponsor_pass_unless_a_larger_bundle_is_on_show(bool bundleShown, bool passShown)
    {
        var (bundle, pass) = (new SceneObject("Bundle"), new SceneObject("Pass").Inactive());
        if (!bundleShown)
            bundle.Inactive();
        var room = _game.Spawn(new SceneObject("Offers").Containing(bundle, pass).With(new UISponsorRoomShopBundles()));
        var offers = room.Get<UISponsorRoomShopBundles>();
        (offers.megaBundle, offers.sponsorPassBundle) = (room.Transform.Children[0].Owner, room.Transform.Children[1].Owner);

        // The fields were filled in after the spawn, so the object is switched off and on to make
        // the component choose again with them set.
        room.SetActive(false);
        room.SetActive(true);

        Assert.Equal(passShown, offers.sponsorPassBundle.ActiveSelf);
    }
}

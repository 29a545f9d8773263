using Keel.UI.Views;
using Talonfall.SponsorRoom;

namespace Talonfall.Tests.SponsorRoom;

public sealed class ReentryTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    // Opening a card and entering the room both swing the label of the cards left, here the second while the first still runs.
    [Fact]
    public void A_room_left_and_entered_again_at_once_shows_its_count_of_cards_at_its_own_size()
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        var room = Scenes.FindAll<UISponsorRoom>().Find(room => room.sponsorRoom == UISponsorRoom.Kind.Classic)!;
        var label = room.remainingText;

        _game.Click(Scenes.FindAll<Button>().Find(card => card.Name == "Card 2" && PointerDriver.CanReach(card))!);
        _game.Step(3);
        UIView.Hide("Sponsor Room");
        _game.Step(2);
        UIView.Show("Sponsor Room");
        _game.Run(1f);

        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        // The card that was turning when the room was left is dealt face down with the others.
        Assert.All(room.items, card => Assert.Equal((false, true), (card.visible.ActiveSelf, card.hidden.ActiveSelf)));
    }
}

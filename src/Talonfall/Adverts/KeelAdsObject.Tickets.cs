using Engine.Publishing;
using Keel.Currencies;
using Keel.UI.Views;

namespace Talonfall.Adverts;

// A ticket stands in for one rewarded advert.
public sealed partial class KeelAdsObject
{
    /// <summary>Its root carries a <see cref="UITearTicket"/>.</summary>
    public SceneObject? tearableTicketTemplate;

    private UITearTicket? _tearableTicketInstance;

    public static Currency? Tickets => CurrencyManager.GetCurrency(nameof(CurrencyType.Tickets));

    public void TearTicket(SceneObject target)
    {
        if (_tearableTicketInstance.IsMissing() && tearableTicketTemplate is { } template)
            _tearableTicketInstance = Instantiate(template, UIView.GetView(CurrencyManager.ViewName)?.Transform).Get<UITearTicket>();
        _tearableTicketInstance?.AnimateA(target.Transform.Position.AsVector2());
    }

    /// <summary>Tells the publisher that a button is on screen: always if forced, else only while the player has tickets.</summary>
    public void OnRewardedVideoButtonShown(string placement, bool blockShown, bool forceShown)
    {
        if (!blockShown && (forceShown || (Data.featuresTickets.value && Tickets > 0)))
            Publisher.Current.ReportRewardedButtonShown(placement);
    }

    private bool TryUseTicket(string placement, Action<bool>? callback, SceneObject? ticketImage)
    {
        if (!Data.featuresTickets.value || Tickets is not { } tickets)
            return false;
        if (tickets.value <= 0)
        {
            Log.Info($"{Name} - Showing ad | No ticket available to use for placement => {placement}");
            return false;
        }

        Data.ticketsUsed.value++;
        tickets.value--;
        callback?.Invoke(true);
        // The counters wait for a torn ticket to land; with none to tear they would go on showing the ticket just spent.
        if (ticketImage.Exists())
            TearTicket(ticketImage);
        else
            CurrencyManager.RefreshCurrencyListeners(tickets);
        Log.Info($"{Name} - Used a ticket ({tickets.value}) for placement => {placement}");
        return true;
    }
}

namespace Talonfall.Tuning;

// Each advert watched pays the next of a ladder's rewards. The defaults are in the data's tuning file.

/// <summary>A ladder of rewards for adverts: a cooldown after each step, or a count of steps a day.</summary>
public abstract class ShopRVTrack
{
    public int cooldownHours;
    public int countPerDay;

    /// <summary>How many of the largest amounts the locked steps reveal.</summary>
    public int visibleBestCount;

    public int[] rewards = [];
}

/// <summary>Credits for adverts.</summary>
[Harrowset]
public sealed class ShopCoinExchangeRVTrack : ShopRVTrack;

/// <summary>Gold for adverts.</summary>
[Harrowset]
public sealed class ShopGoldMarketRVTrack : ShopRVTrack;

/// <summary>Energy for adverts.</summary>
[Harrowset]
public sealed class ShopOilStationRVTrack : ShopRVTrack;

/// <summary>Tickets for adverts.</summary>
[Harrowset]
public sealed class ShopTicketBoothRVTrack : ShopRVTrack;

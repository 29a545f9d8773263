namespace Talonfall.Tuning;

// Each advert watched pays the next of a ladder's rewards.

/// <summary>Credits for adverts.</summary>
[Harrowset]
public sealed class ShopCoinExchangeRVTrack
{
    public int cooldownHours = 10;
    public int visibleBestCount = 2;
    public int[] rewards = [1_000, 2_000, 10_000, 1_000, 2_000, 20_000];
}

/// <summary>Gold for adverts.</summary>
[Harrowset]
public sealed class ShopGoldMarketRVTrack
{
    public int cooldownHours = 10;
    public int visibleBestCount = 2;
    public int[] rewards = [5, 10, 15, 20, 50, 5, 10, 15, 20, 100];
}

/// <summary>Energy for adverts.</summary>
[Harrowset]
public sealed class ShopOilStationRVTrack
{
    public int countPerDay = 3;
    public int visibleBestCount = 2;
    public int[] rewards = [5, 10, 15, 5, 10, 30];
}

/// <summary>Tickets for adverts.</summary>
[Harrowset]
public sealed class ShopTicketBoothRVTrack
{
    public int countPerDay = 7;
    public int visibleBestCount = 1;
    public int[] rewards = [1, 1, 1, 1, 1, 1, 1, 1, 5];
}

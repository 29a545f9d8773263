namespace Talonfall.Tuning;

// The items of each shelf are numbered from 1 and read by field name. Prices are in dollars; a bonus is for the first purchase.

/// <summary>Credits for sale.</summary>
[Harrowset]
public sealed class ShopCoinExchange
{
    public string _1Placement = "credits_1", _2Placement = "credits_2", _3Placement = "credits_3", _4Placement = "credits_4";
    public int _1Price = 1, _2Price = 5, _3Price = 15, _4Price = 30;
    public int _1Soft = 10_000, _2Soft = 50_000, _3Soft = 150_000, _4Soft = 300_000;
    public int _1BulkPercentage = 0, _2BulkPercentage = 250, _3BulkPercentage = 300, _4BulkPercentage = 325;
    public bool _1Bonus = true, _2Bonus = true, _3Bonus = true, _4Bonus = true;
}

/// <summary>Energy for sale.</summary>
[Harrowset]
public sealed class ShopOilStation
{
    public string _1Placement = "energy_1", _2Placement = "energy_2", _3Placement = "energy_3", _4Placement = "energy_4";
    public int _1Price = 1, _2Price = 5, _3Price = 15, _4Price = 30;
    public int _1Energy = 50, _2Energy = 250, _3Energy = 750, _4Energy = 1_500;
    public int _1BulkPercentage = 0, _2BulkPercentage = 250, _3BulkPercentage = 300, _4BulkPercentage = 325;
    public bool _1Bonus = true, _2Bonus = true, _3Bonus = true, _4Bonus = true;
}

/// <summary>Days of sponsor pass for sale.</summary>
[Harrowset]
public sealed class ShopSponsorPass
{
    public string _1Placement = "pass_1", _2Placement = "pass_2", _3Placement = "pass_3",
        _4Placement = "pass_4", _5Placement = "pass_5";
    public int _1Price = 1, _2Price = 5, _3Price = 10, _4Price = 30, _5Price = 100;
    public int _1SponsorPass = 1, _2SponsorPass = 5, _3SponsorPass = 10, _4SponsorPass = 30, _5SponsorPass = 100;
    public int _1BulkPercentage = 0, _2BulkPercentage = 0, _3BulkPercentage = 0, _4BulkPercentage = 0, _5BulkPercentage = 0;
    public bool _1Bonus = true, _2Bonus = true, _3Bonus = true, _4Bonus = true, _5Bonus = true;
}

/// <summary>Tickets for sale.</summary>
[Harrowset]
public sealed class ShopTicketBooth
{
    public string _1Placement = "tickets_1", _2Placement = "tickets_2", _3Placement = "tickets_3",
        _4Placement = "tickets_4", _5Placement = "tickets_5";
    public int _1Price = 3, _2Price = 7, _3Price = 20, _4Price = 30, _5Price = 100;
    public int _1Tickets = 10, _2Tickets = 30, _3Tickets = 100, _4Tickets = 250, _5Tickets = 1_000;
    public int _1BulkPercentage = 0, _2BulkPercentage = 0, _3BulkPercentage = 50, _4BulkPercentage = 150, _5BulkPercentage = 200;
    public bool _1Bonus = true, _2Bonus = true, _3Bonus = true, _4Bonus = true, _5Bonus = true;
}

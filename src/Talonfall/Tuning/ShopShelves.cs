namespace Talonfall.Tuning;

// The items of each shelf are numbered from 1 and read by field name. Prices are in dollars; a bonus is for the first purchase.
// The defaults are in the data's tuning file.

/// <summary>Credits for sale.</summary>
[Harrowset]
public sealed class ShopCoinExchange
{
    public string _1Placement = "", _2Placement = "", _3Placement = "", _4Placement = "";
    public int _1Price, _2Price, _3Price, _4Price;
    public int _1Soft, _2Soft, _3Soft, _4Soft;
    public int _1BulkPercentage, _2BulkPercentage, _3BulkPercentage, _4BulkPercentage;
    public bool _1Bonus, _2Bonus, _3Bonus, _4Bonus;
}

/// <summary>Energy for sale.</summary>
[Harrowset]
public sealed class ShopOilStation
{
    public string _1Placement = "", _2Placement = "", _3Placement = "", _4Placement = "";
    public int _1Price, _2Price, _3Price, _4Price;
    public int _1Energy, _2Energy, _3Energy, _4Energy;
    public int _1BulkPercentage, _2BulkPercentage, _3BulkPercentage, _4BulkPercentage;
    public bool _1Bonus, _2Bonus, _3Bonus, _4Bonus;
}

/// <summary>Days of sponsor pass for sale.</summary>
[Harrowset]
public sealed class ShopSponsorPass
{
    public string _1Placement = "", _2Placement = "", _3Placement = "", _4Placement = "", _5Placement = "";
    public int _1Price, _2Price, _3Price, _4Price, _5Price;
    public int _1SponsorPass, _2SponsorPass, _3SponsorPass, _4SponsorPass, _5SponsorPass;
    public int _1BulkPercentage, _2BulkPercentage, _3BulkPercentage, _4BulkPercentage, _5BulkPercentage;
    public bool _1Bonus, _2Bonus, _3Bonus, _4Bonus, _5Bonus;
}

/// <summary>Tickets for sale.</summary>
[Harrowset]
public sealed class ShopTicketBooth
{
    public string _1Placement = "", _2Placement = "", _3Placement = "", _4Placement = "", _5Placement = "";
    public int _1Price, _2Price, _3Price, _4Price, _5Price;
    public int _1Tickets, _2Tickets, _3Tickets, _4Tickets, _5Tickets;
    public int _1BulkPercentage, _2BulkPercentage, _3BulkPercentage, _4BulkPercentage, _5BulkPercentage;
    public bool _1Bonus, _2Bonus, _3Bonus, _4Bonus, _5Bonus;
}

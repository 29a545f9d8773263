using System.Globalization;

namespace Keel.UI;

/// <summary>Names and flags for the made-up players of a leaderboard.</summary>
public sealed class UsernamesAndFlags : Asset
{
    /// <summary>Warns when there is nothing to return.</summary>
    public bool debug;
    public List<string> userNames = [];

    /// <summary>By the region's display name.</summary>
    public Dictionary<string, Sprite> flagsCountries = [];

    private readonly List<string> _undrawnNames = [];

    private Sprite? FallbackFlag => flagsCountries.GetValueOrDefault(new RegionInfo("en-US").DisplayName);

    /// <summary>No name comes again until all have come.</summary>
    public string GetRandomUsername()
    {
        if (userNames.Count == 0)
        {
            Warn("No Username to return!");
            return "";
        }

        if (_undrawnNames.Count == 0)
            _undrawnNames.AddRange(userNames);

        var name = _undrawnNames.RandomItem()!;
        _undrawnNames.Remove(name);
        return name;
    }

    public Sprite? GetRandomFlag()
    {
        if (flagsCountries.Count == 0)
        {
            Warn("No Flag to return!");
            return null;
        }

        return flagsCountries.GetRandomValue();
    }

    public Sprite? GetUserFlag() => GetFlag(RegionInfo.CurrentRegion);

    public Sprite? GetFlag(RegionInfo? region) => region is null ? null : flagsCountries.GetValueOrDefault(region.DisplayName) ?? FallbackFlag;

    /// <summary>By its key, or else by its sprite's name.</summary>
    public Sprite? GetFlag(string countryName)
    {
        var flag = flagsCountries.GetValueOrDefault(countryName) ?? flagsCountries.Values.FirstOrDefault(sprite => sprite.Name == countryName);
        if (flag is null)
            Warn($"No flag found with the country name: {countryName}");

        return flag ?? FallbackFlag;
    }

    private void Warn(string message)
    {
        if (debug)
            Log.Warning(message, this);
    }
}

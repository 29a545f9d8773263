using System.Globalization;
using Keel.UI;
using Talonfall.Content.Screens.Kit;

namespace Talonfall.Content.Screens.Leaderboard;

/// <summary>The made-up players of <c>data/players.yaml</c>: their names, and the flags of their regions.</summary>
public static class PlayersSheet
{
    /// <summary>The region, by its display name, of each name.</summary>
    public static Dictionary<string, string> Countries { get; private set; } = [];

    public static UsernamesAndFlags Load()
    {
        var regions = Yaml.Load<Dictionary<string, List<string>>>("players.yaml");
        var names = new UsernamesAndFlags { Name = "Players" };
        Countries = [];
        foreach (var (code, players) in regions)
        {
            var country = new RegionInfo(code).DisplayName;
            names.flagsCountries[country] = Pictures.Get(code.ToLowerInvariant());
            names.userNames.AddRange(players);
            foreach (var player in players)
                Countries[player] = country;
        }
        return names;
    }
}

using Keel.Levels;
using Talonfall.Campaigns;

namespace Talonfall.Content.Campaigns;

/// <summary>What <c>data/campaigns.yaml</c> says, and the game's objects made from it.</summary>
public sealed record CampaignSheet(List<CampaignSheet.Campaign> Campaigns, List<string> LaterTitles)
{
    public static CampaignSheet Shipped => field ??= Yaml.Load<CampaignSheet>("campaigns.yaml");

    /// <summary>Every mission, in the order of play.</summary>
    public IEnumerable<Entry> Missions => Campaigns.SelectMany(campaign => campaign.Missions);

    public CampaignManager BuildManager() => new()
    {
        campaigns = [.. Campaigns.Select(campaign => campaign.Build())],
        titles = [.. LaterTitles.Select(TitleTerm)],
    };

    private static string TitleTerm(string key) => $"Campaigns/title_{key}";

    public sealed record Campaign(string Title, string Picture, List<Entry> Missions)
    {
        public CampaignData Build() => new()
        {
            Name = Title,
            title = TitleTerm(Title),
            data = [.. Missions.Select(entry => entry.Build())],
        };
    }

    /// <param name="At">Latitude and longitude, in degrees.</param>
    public sealed record Entry(string Mission, string Type, string Place, Vector2 At, int Difficulty)
    {
        public CampaignData.LevelData Build() => new()
        {
            level = SceneReference.Named($"{LevelManager.ScenesFolder}/{LevelList.LoopingFolderName}/{Mission}"),
            levelDifficulty = true,
            levelDifficultyValue = Difficulty,
        };
    }
}

using Keel.Levels;
using Talonfall.Campaigns;

namespace Workbench.Checking;

/// <summary>The level number alone decides both the mission and the place in a campaign, so the two lists must agree.</summary>
public static class CampaignCheck
{
    /// <summary>For when the main scene has come alive.</summary>
    public static IEnumerable<string> Problems()
    {
        var campaigns = Game.Data.GetManager<CampaignManager>()!.campaigns;
        var entries = campaigns.SelectMany(campaign => campaign.data).Select(entry => entry.level.scenePath).ToList();
        foreach (var list in Game.Data.levelLists)
        {
            if (list.shuffle || !list.loopingLevels.Select(level => level.scenePath).SequenceEqual(entries))
                yield return $"The level list \"{list.Name}\" must loop through exactly the campaigns' missions, in order and unshuffled.";
            if (list.loopingLevels.Exists(level => !LevelManager.IsLoopingScene(level)))
                yield return $"The level list \"{list.Name}\" loops through a scene that is no mission.";
        }

        if (CampaignManager.Current is null)
            yield return "A new game has no current campaign.";
        for (var level = 1; level <= entries.Count; level++)
        {
            if (campaigns.Count(campaign => campaign.GetLevelData(level) is not null) != 1)
                yield return $"Level {level} must belong to exactly one campaign.";
        }
    }
}

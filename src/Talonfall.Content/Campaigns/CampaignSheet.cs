/*
 * Holds the campaign data read from YAML and turns it into the objects the game works with.
 * BuildManager walks down the tree, each Campaign building its Entries and each Entry its Slides.
 * BriefOf is a separate path, which makes only the scene object that describes one mission. Titles
 * become localisation terms through TitleTerm, so the sheet holds keys and not display text.
 */
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Briefing;
using Talonfall.Content.Stages;
using Talonfall.Story;

namespace Talonfall.Content.Campaigns;

/// <summary>What <c>data/campaigns.yaml</c> says, and the game's objects made from it.</summary>
public sealed record CampaignSheet(List<CampaignSheet.Campaign> Campaigns, List<string> LaterTitles)
{
    /// <summary>
    /// Calls Yaml.Load at each access, so keep the result when several values are needed.
    /// </summary>
    public static CampaignSheet Shipped => Yaml.Load<CampaignSheet>("campaigns.yaml");

    /// <summary>Every mission, in the order of play.</summary>
    public IEnumerable<Entry> Missions => Campaigns.SelectMany(campaign => campaign.Missions);

    /// <summary>What a mission's scene tells the globe; nothing for a mission outside the campaigns.</summary>
    public IEnumerable<SceneObject> BriefOf(string mission) =>
        Missions.Where(entry => entry.Mission == mission).Take(1).Select(entry => entry.BuildBrief());

    /// <summary>
    /// LaterTitles supply only title terms, with no campaign or missions behind them.
    /// </summary>
    public CampaignManager BuildManager() => new()
    {
        campaigns = [.. Campaigns.Select(campaign => campaign.Build())],
        titles = [.. LaterTitles.Select(TitleTerm)],

        // A campaign's picture shows its landscape, which is the same in every loop.
        randomIllustrations = false,
    };

    private static string TitleTerm(string key) => $"{StoryManager.TermPrefix}title_{key}";

    public sealed record Campaign(string Title, Sprite Picture, List<Entry> Missions)
    {
        /// <summary>
        /// Title serves twice: unchanged as the name, and with the prefix as the term to display.
        /// </summary>
        public CampaignData Build() => new()
        {
            Name = Title,
            title = TitleTerm(Title),
            illustration = Picture,
            data = [.. Missions.Select(entry => entry.Build())],
        };
    }

    /// <param name="At">Latitude and longitude, in degrees.</param>
    public sealed record Entry(string Mission, string Type, string Place, Vector2 At, int Difficulty, Slide[]? Before = null, Slide[]? After = null)
    {
        /// <summary>
        /// At is turned into Euler angles for the globe: latitude 30 and longitude 40 give (-30,
        /// -40, 0).
        /// </summary>
        public SceneObject BuildBrief() =>
            new SceneObject("Level Data").With(new LevelData { locationName = Place, missionType = Type, locationRotation = Chart.TurnTo(At) });

        /// <summary>
        /// Null and empty slides differ: a null Before leaves beforeGlobe off, while an empty array
        /// turns it on with no templates. After steers endMission in the same way, and either one
        /// turns narration on.
        /// </summary>
        public CampaignData.LevelData Build() => new()
        {
            level = LevelLists.Mission(Mission),
            levelDifficulty = true,
            levelDifficultyValue = Difficulty,
            narration = Before is not null || After is not null,
            beforeGlobe = Before is not null,
            beforeTemplates = [.. (Before ?? []).Select(slide => slide.Build())],
            endMission = After is not null,
            endTemplates = [.. (After ?? []).Select(slide => slide.Build())],
        };
    }

    public sealed record Slide(Sprite Picture, string[] Lines, StoryImage.PanType Pan = default, StoryImage.ZoomType Zoom = default)
    {
        /// <summary>
        /// StoryScreen.Slide supplies the image that the StoryImage refers to, hence the callback.
        /// </summary>
        public SceneObject Build() => StoryScreen.Slide(Picture.Texture, image => new StoryImage
        {
            image = image,
            dialogueKeys = Lines,
            panType = Pan,
            zoomType = Zoom,
            scrollPercentage = 1.05f,
            ease = Ease.OutSine,
        });
    }
}

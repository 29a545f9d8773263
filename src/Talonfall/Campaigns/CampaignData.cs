using Keel.Levels;
using Talonfall.Loadouts;

namespace Talonfall.Campaigns;

/// <summary>A chapter of the game: levels in the order they are flown, with a title and a picture.</summary>
public sealed class CampaignData : Asset
{
    /// <summary>A localisation term.</summary>
    public string title = "";

    public Sprite? illustration;
    public List<LevelData> data = [];

    /// <summary>The fraction done at the current level number: 0 on the first level, and 1 only once the last is won.</summary>
    public float progress => index > 0 ? (float)index / data.Count : 0f;

    /// <inheritdoc cref="GetIndex"/>
    public int index => GetIndex(Game.Data.levelNumber.value);

    /// <summary>The position of a level in the campaign: -1 before it, and the number of its levels after it.</summary>
    public int GetIndex(int levelNumber)
    {
        for (var i = 0; i < data.Count; i++)
        {
            if (data[i].levelNumber == levelNumber)
                return i;
        }

        return data.Count > 0 && data[^1].levelNumber < levelNumber ? data.Count : -1;
    }

    public LevelData? GetCurrentLevelData() => GetLevelData(Game.Data.levelNumber.value);

    public LevelData? GetLevelData(int levelNumber) => data.ElementAtOrDefault(GetIndex(levelNumber));

    public bool HasLevel(SceneReference level) => data.Exists(entry => entry.level == level);

    public void Select() => Game.Data.GetManager<CampaignManager>()?.SelectCampaign(this);

    /// <summary>One level of a campaign, and what the campaign adds to it.</summary>
    public sealed class LevelData : IMissionBrief
    {
        public required SceneReference level;

        /// <summary>In the first loop. The campaign manager deals these out.</summary>
        public int initialLevelNumber;

        public bool narration;
        public bool beforeGlobe;
        public SceneObject[] beforeTemplates = [];
        public bool endMission;
        public SceneObject[] endTemplates = [];

        /// <summary>The entry's place and mission type replace those of its scene.</summary>
        public bool overrideLevelData;

        public bool levelDifficulty;
        public int levelDifficultyValue;
        public bool overrideLoadoutDifficulty;
        public LoadoutManager.Difficulty loadoutDifficulty;

        public string locationName { get; set; } = "";

        public string missionType { get; set; } = IMissionBrief.DefaultType;

        public Vector3 locationRotation { get; set; } = IMissionBrief.DefaultRotation;

        /// <summary>In the loop that the player is in.</summary>
        public int levelNumber => initialLevelNumber + (Game.Data.levels?.loopingLevels.Count ?? 0) * Game.Data.levelsLoopCount.value;

        /// <summary>Goes home with this level as the next one.</summary>
        public void Play()
        {
            Game.Data.levelNumber.value = levelNumber;
            Game.Manager?.MainMenu();
        }
    }
}

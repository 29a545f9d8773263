namespace Keel.Levels;

/// <summary>The scenes of one kind of play, and the order they come in.</summary>
public sealed class LevelList : Asset
{
    public const string LoopingFolderName = "Looping";
    public const string OnboardingFolderName = "Onboarding";
    public const string EnvironmentFolderName = "Environment";

    private const string ShuffleSeedKey = "ShuffleSeed";

    public SceneReference? mainScene;

    /// <summary>Played first, and once.</summary>
    public List<SceneReference> onboardingLevels = [];

    /// <summary>Passes through the looping levels so far; the game manager keeps it.</summary>
    public int loopCount;

    public List<SceneReference> loopingLevels = [];
    public bool setEnvironmentSceneActive;
    public bool automaticEnvironmentLoading = true;
    public bool overrideZoningLevelsCount;
    public int zoningLevelsCount = 5;

    /// <summary>One for each zone, used in turn.</summary>
    public List<SceneReference> environmentScenes = [];

    public bool shuffle;
    public ShuffleType shuffleType = ShuffleType.AfterFirstLoop;
    public SceneReference? forcedLevel;
    public SceneReference? forcedEnvironment;

    /// <summary>Known, but not played.</summary>
    public List<SceneReference> excludedLevels = [];

    /// <summary>The authored order, taken at the first shuffle when it is not given.</summary>
    public List<SceneReference> initialLoopingLevels = [];

    public enum ShuffleType
    {
        Always,
        FirstLoopOnly,
        AfterFirstLoop,
    }

    /// <summary>The zone of a level, counted from 0; a zone size of 0 makes everything one zone.</summary>
    public static int ZoneOf(int levelNumber, int zoneSize) => zoneSize == 0 ? 0 : Math.Max(0, (levelNumber - 1) / zoneSize);

    /// <summary>The player's own seed, drawn and saved when there is none.</summary>
    public static int EnsureShuffleSeed()
    {
        if (!SaveStore.Exists(ShuffleSeedKey))
            SaveStore.Save(ShuffleSeedKey, Rng.Range(0, 1_000_000));
        return SaveStore.Load(ShuffleSeedKey, 0);
    }

    public void Activate() => BaseGameData.Instance?.levels = this;

    /// <summary>Deals the looping levels into this player's order for this pass.</summary>
    public void ShuffleLevels()
    {
        if (!shuffle || BaseGameData.Instance is not { } data || data.levels != this)
            return;

        BaseGameManager.Instance.OrNull()?.SetLoopCount();
        if ((shuffleType == ShuffleType.FirstLoopOnly && loopCount != 0) || (shuffleType == ShuffleType.AfterFirstLoop && loopCount == 0))
            return;

        if (initialLoopingLevels.Count == 0)
            initialLoopingLevels = [.. loopingLevels];
        loopingLevels.Shuffle(initialLoopingLevels, EnsureShuffleSeed() * (1 + data.levelsLoopCount.value));
    }

    internal void RestoreOrder()
    {
        if (shuffle && initialLoopingLevels.Count > 0)
            loopingLevels = [.. initialLoopingLevels];
    }
}

using System.Globalization;
using Talonfall.Targets;

namespace Talonfall.Ranks;

/// <summary>Turns a level's points into experience, experience into ranks, and ranks into new weapons. There is no highest rank.</summary>
public sealed partial class RankManager : GameBehavior
{
    private const int ThresholdStep = 50;

    /// <summary>The rank when the level started.</summary>
    public static int XpLevel;

    private static bool _hasUnlockedWeapon;

    /// <summary>Experience for each point.</summary>
    public float rewardFactor = 1f;

    /// <summary>The experience needed to leave a rank, by the number of ranks gained so far.</summary>
    public Curve xpCurve = Curve.Empty;

    public Curve oldXpCurve = Curve.Empty;

    /// <summary>The badges. Each is worn in all of <see cref="colors"/> before the next.</summary>
    public List<Sprite> icons = [];

    public Color[] colors = [];

    /// <summary>For trying things out: every level fills the rank.</summary>
    public bool forceLevelUp;

    /// <summary>What the last finished level is worth.</summary>
    public int xp;

    static RankManager() => Statics.OnReset(() => (XpLevel, _hasUnlockedWeapon) = (0, false));

    /// <summary>Whether the rank has risen since the level started.</summary>
    public static bool HasRankUp() => XpLevel < Game.Data.xpLevel.value;

    /// <summary>Whether the experience last added unlocked a weapon.</summary>
    public static bool HasUnlockedWeapon() => _hasUnlockedWeapon;

    /// <summary>The experience needed to leave a rank. Never 0, which would promote for ever.</summary>
    public int GetThreshold(int rank) => Math.Max((int)(xpCurve.Evaluate(rank - 1) / ThresholdStep), 1) * ThresholdStep;

    /// <summary>The badge of a rank; none, which is logged, without badges.</summary>
    public Sprite? GetIcon(int rank)
    {
        if (icons.Count > 0)
            return icons[colors.Length == 0 ? 0 : Math.Clamp((rank - 1) / colors.Length, 0, icons.Count - 1)];

        Log.Warning("RankManager - There are no rank icons");
        return null;
    }

    /// <summary>Works out what the kill log is worth. It can still grow after the level's end, by the last shot's multi-kill.</summary>
    public void CountLevelXP()
    {
        xp = ShootEventManager.GetEvents().Sum(scored => (int)(scored.points * rewardFactor));
        if (gameData.rewardsXPMultiplyOnRV.value)
            gameInstance.xpWonInlevel = xp;
    }

    /// <summary>Adds the last level's experience, times a factor.</summary>
    public void ProcessXP(float factor)
    {
        _hasUnlockedWeapon = false;
        gameData.xp.value += (int)(xp * factor);
        if (forceLevelUp)
            gameData.xp.value = gameData.xpThreshold.value;
        while (gameData.xp.value >= gameData.xpThreshold.value)
            Promote();
    }

    protected override void OnCreate()
    {
        // The rank held is measured on the current curve; the old curve sets the thresholds from the next rank on.
        RefreshThreshold();
        gameData.onLevelEnd.BindListener(OnLevelEnd);
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.clearLevel.BindListener(ClearAll);
        if (gameData.weaponsOldXpCurve.value)
            xpCurve = oldXpCurve;
        CheckForOldInstallRankOffset();
        foreach (var bar in Scenes.FindAll<UIRank>(includeInactive: true))
            bar.Initialize(this);
        ChooseUnlockOrder();
    }

    private void OnLevelStart() => XpLevel = gameData.xpLevel.value;

    private void OnLevelEnd()
    {
        CountLevelXP();
        // Otherwise the claim adds it, times whatever multiplier the player wins.
        if (!gameData.rewardsXPMultiplyOnRV.value)
            ProcessXP(1f);
    }

    private void Promote()
    {
        gameData.xpLevel.value++;
        gameData.xp.value -= gameData.xpThreshold.value;
        RefreshThreshold();

        var hasUnlockedToday = gameData.weaponsLastUnlockWeaponDay.value == gameData.dayNumber.value;
        if (gameData.weaponsUnlockedBasedOnDay.value && hasUnlockedToday)
            SetWeaponUnlockLevelBasedOnDay();
        CheckForWeaponUnlock();
    }

    private void RefreshThreshold() => gameData.xpThreshold.value = GetThreshold(gameData.xpLevel.value);

    /// <summary>A save from before ranks were rescaled loses its highest ones. Only the first launch looks, so later progress is safe.</summary>
    public void CheckForOldInstallRankOffset()
    {
        const string doneKey = "oldConvert_RankOffset";
        const int firstRescaledVersion = 230, highestCredibleRank = 55, correctedRank = 40;
        if (SaveStore.Load(doneKey, false))
            return;

        if (gameData.xpLevel.value > highestCredibleRank
            && GetExploitableVersionNumber(SaveStore.Load("install_version", App.Settings.Version)) < firstRescaledVersion)
        {
            gameData.xpLevel.value = correctedRank;
            gameData.xp.value = 0;
            RefreshThreshold();
        }

        SaveStore.Save(doneKey, true);
    }

    /// <summary>Whether a version, as <see cref="GetExploitableVersionNumber"/> reads it, comes before another.</summary>
    public static bool InstallIsOlderThan(int version, int target) => version < target;

    /// <summary>The badges come with the manager's data; there is nothing to fetch.</summary>
    public void GetIcons()
    {
    }

    /// <summary>"2.2.9" is 229. A version that is no number counts as a recent one.</summary>
    public int GetExploitableVersionNumber(string version)
    {
        if (int.TryParse(version.Replace(".", ""), CultureInfo.InvariantCulture, out var number))
            return number;

        Log.Info($"RankManager - Cannot parse version => {version}", this);
        return 1000;
    }
}

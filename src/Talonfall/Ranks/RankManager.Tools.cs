using System.Globalization;
using Keel.UI.Views;
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Talonfall.Ranks;

// For tuning and trying things out. Play itself uses none of this.
public sealed partial class RankManager
{
    private const float LethalDamage = 5_000_000f;

    /// <summary>The sequence that the seed tools look at instead of the active one.</summary>
    public string forceUnlockingSequence = "";

    /// <summary>The order that the seed tools shuffle, and look for.</summary>
    public List<WeaponData>? seedFinderWeaponOrder;

    /// <summary>The order that the last seed tried gave.</summary>
    public List<WeaponData> currentFoundList = [];

    public int findListCurrentSeed;

    public void RankUp()
    {
        gameData.xp.value += gameData.xpThreshold.value;
        ProcessXP(1f);
    }

    /// <summary>Takes the thresholds of consecutive ranks from a row of a spreadsheet.</summary>
    public void ImportXP(string data, string separator) =>
        xpCurve = new Curve(data.Split(separator).Select((part, i) => new CurveKey(i, int.Parse(part, CultureInfo.InvariantCulture))));

    public static bool ListEqualCheck(List<WeaponData> first, List<WeaponData> second) => first.SequenceEqual(second);

    public void ResetSeedFinderList()
    {
        currentFoundList.Clear();
        seedFinderWeaponOrder?.Clear();
        findListCurrentSeed = 0;
    }

    /// <summary>Puts in <see cref="currentFoundList"/> the order that a shuffle seed gives.</summary>
    public void TryManualSeed(int seed)
    {
        if (seedFinderWeaponOrder is not { Count: > 0 })
            seedFinderWeaponOrder = SeedFinderWeaponOrder();
        findListCurrentSeed = seed;
        currentFoundList = new List<WeaponData>(seedFinderWeaponOrder).Shuffle(seed);
    }

    /// <summary>Logs the first seed that leaves the sequence as it is.</summary>
    public void FindSeed(int maxTest)
    {
        ResetSeedFinderList();
        seedFinderWeaponOrder = SeedFinderWeaponOrder();
        for (var seed = 0; seed < maxTest; seed++)
        {
            TryManualSeed(seed);
            if (ListEqualCheck(currentFoundList, seedFinderWeaponOrder))
            {
                Log.Info($"RankManager - Match found in {seed + 1} attempts ! Seed for current list is => {seed}", this);
                return;
            }
        }

        Log.Info($"RankManager - No match found in {maxTest} shuffle", this);
    }

    public void KillAll()
    {
        foreach (var target in Scenes.FindAll<Shootable>(includeInactive: false).Where(target => !target.isDead))
            target.Die(Vector3.Zero, 0f, 0f, LethalDamage, 1f);
    }

    private List<WeaponData> SeedFinderWeaponOrder() =>
        WeaponsOf(unlockSequences[forceUnlockingSequence is "" ? gameData.weaponsUnlockingSequence.value : forceUnlockingSequence]);

    private void ClearAll(bool isWanted)
    {
        if (!isWanted)
            return;

        gameData.clearLevel.value = false;
        UIView.Hide("Debug");
        StartRoutine(KillUntilTheLevelEnds());
    }

    private Routine KillUntilTheLevelEnds()
    {
        while (gameData.IsPlaying)
        {
            KillAll();
            yield return Wait.RealSeconds(0.1f);
        }
    }
}

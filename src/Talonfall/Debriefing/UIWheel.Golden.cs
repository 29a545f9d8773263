/*
 * Fills the golden wheel from the current step of a reward track and keeps the player's place on
 * that track in the save. OnActivate calls OpenTrack, which picks the track before
 * FillWheelWithManualRewards sets the winner and the fillers. Spin then saves the next step before
 * the wheel turns, and pays what the winning segment already holds.
 */
using Talonfall.Rewards;

namespace Talonfall.Debriefing;

// The golden wheel walks a track, one step a spin. Its prize is fixed when it opens; the other segments are only for show.
public sealed partial class UIWheel
{
    private const string IndexKey = "rewardtrack_goldenwheel";
    private const string RandomizeKey = "wheel_randomizeFillerTypes";

    /// <summary>Whether <see cref="goldenWheel"/> follows this one.</summary>
    public KeelBool? goldenWheelAB;

    public UIWheel? goldenWheel;
    public bool isGoldenWheel;
    public bool randomizeFillerTypes;
    public RewardTracksSelector? goldWheelRewardTracksSelector;

    /// <summary>The segments that may carry the prize. The first of <see cref="rewards"/> is never one.</summary>
    public List<UIWheelReward> goldenWinRewardSpots = [];

    public RewardTrack? currenRewardTrack;
    public int goldWheelIndex;
    public UIWheelReward? winnerWheelReward;

    /// <summary>
    /// Looked up anew at each use, so once Spin has raised the index this is the next spin's step.
    /// </summary>
    private RewardTrackItem Step => currenRewardTrack!.GetRewardTrackItem(goldWheelIndex);

    private bool TrackBlocksTypes => currenRewardTrack!.GetBlockTrackRandomizeFillUpTypes();

    private bool MayRandomize => !TrackBlocksTypes && !Step.blockItemRandomizeFillUpTypes;

    private List<UIWheelReward> Fillers => rewards.FindAll(segment => segment != winnerWheelReward && segment.rewardType != RewardType.Weapon);

    public void FillWheelWithManualRewards()
    {
        // int.MaxValue is refused because Spin adds 1, which would wrap to a negative step.
        goldWheelIndex = SaveStore.Load(IndexKey, 0, static saved => saved is >= 0 and < int.MaxValue);
        randomizeFillerTypes &= MayRandomize;
        winnerWheelReward = goldenWinRewardSpots.RandomItem()!;
        winnerWheelReward.SetReward(Step.earnedReward, randomize: false);
        // A missing or empty list leaves no near miss to place, so the fillers are all drawn at
        // random.
        if (Step.fillUpRewards is not [var nearMiss, .. var others])
        {
            FillAllWithRandom();
            return;
        }

        // Needs the winner at index 1 or higher in rewards; index 0 would ask for -1 and throw.
        var beforeWinner = rewards[rewards.IndexOf(winnerWheelReward) - 1];
        beforeWinner.SetReward(nearMiss, randomizeFillerTypes);
        others.Shuffle();
        foreach (var (i, segment) in Fillers.Where(segment => segment != beforeWinner).Index())
            segment.SetReward(others.ElementAtOrDefault(i) ?? Step.GetRandomReward(TrackBlocksTypes), randomizeFillerTypes);
        // Lets a reopening without a spin randomize the fillers, if track and step allow it; Spin
        // saves false again.
        SaveStore.Save(RandomizeKey, randomizeFillerTypes = true);
    }

    public void FillAllWithRandom()
    {
        foreach (var segment in Fillers)
            segment.SetReward(Step.GetRandomReward(TrackBlocksTypes), MayRandomize);
    }

    public void ResetWheelTrack(bool randomize)
    {
        // Saved first, because OnActivate loads both values back from the store.
        SaveTrack(0, randomize);
        OnActivate();
    }

    private void OpenTrack()
    {
        currenRewardTrack = goldWheelRewardTracksSelector!.GetRewardTrack();
        randomizeFillerTypes = SaveStore.Load(RandomizeKey, false);
        FillWheelWithManualRewards();
    }

    private void SaveTrack(int index, bool randomize)
    {
        SaveStore.Save(IndexKey, goldWheelIndex = index);
        SaveStore.Save(RandomizeKey, randomize);
    }
}

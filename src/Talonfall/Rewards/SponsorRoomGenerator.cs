/*
 * Builds a room's rewards in three steps: GetRewards sets the two large amounts, PrimarySlot and
 * SecondarySlot place them using the past openings, and DrawType gives each slot its type. The
 * openings are only read, with the latest expected last, and a null list counts as no visits. Each
 * call draws afresh, so a caller that needs the same room again must keep the list.
 */
using Talonfall.SponsorRoom;

namespace Talonfall.Rewards;

/// <summary>
/// Draws the nine rewards of a sponsor room in the order they are revealed, in gold units. How soon the two large ones come
/// depends on the player's recent visits.
/// </summary>
public sealed class SponsorRoomGenerator(bool executiveSponsorRoom, List<UISponsorRoom.Opening>? openings)
{
    private const int PrimaryValue = 20;
    private const int SecondaryValue = 10;
    private const int PrimaryExecutiveReward = 100;
    private const int SoftPrimaryValue = 50;
    private const int GenerousDay = 60;
    private const int RecentVisits = 5;

    // Cards are opened three at a time: the first round is free.
    private const int Round = 3;
    private const int Slots = 3 * Round;

    private readonly List<UISponsorRoom.Opening> _openings = openings ?? [];

    public List<Reward> GetRewards()
    {
        var (primary, secondary) = executiveSponsorRoom ? (PrimaryExecutiveReward, SecondaryValue) : (Raised(PrimaryValue), Raised(SecondaryValue));
        var primarySlot = PrimarySlot(primary);
        var secondarySlot = SecondarySlot();
        // Each draw covers at least three slots, so a free one turns up.
        while (secondarySlot == primarySlot)
            secondarySlot = SecondarySlot();

        // Exactly as many values as the nine slots leave beside the two large rewards.
        List<int> smallValues = [5, 4, 3, 2, 1, 1, 1];
        smallValues.Shuffle();

        var rewards = new List<Reward>();
        for (int slot = 0, small = 0; slot < Slots; slot++)
        {
            var amount = slot == primarySlot ? primary : slot == secondarySlot ? secondary : smallValues[small++];
            // The division is between integers: a primary of 25 or 30 gives 6 or 7, which takes in
            // every small value but not the secondary. The executive 100 gives 25, so there the
            // secondary of 10 counts as small too.
            var type = DrawType(slot == primarySlot, slot == secondarySlot, isSmall: amount <= primary / 4);
            if (slot == primarySlot && !executiveSponsorRoom && type == RewardType.Soft)
                amount = SoftPrimaryValue;
            rewards.Add(new Reward { rewardType = type, rewardQuantity = amount });
        }
        return rewards;
    }

    /// <summary>
    /// Rounds to a multiple of 5: 20 grows to between 25 and 30, and so ends as 25 or 30.
    /// </summary>
    private static int Raised(int value) => 5 * Maths.RoundToInt(Rng.Range(1.25f, 1.5f) * value / 5f);

    /// <summary>
    /// The upper bound is exclusive: round 1 gives slots 0 to 2, round 3 gives 6 to 8.
    /// </summary>
    private static int InRound(int round) => Rng.Range((round - 1) * Round, round * Round);

    private static RewardType DrawType(bool isPrimary, bool isSecondary, bool isSmall)
    {
        List<RewardType> candidates = [RewardType.Hard, RewardType.Tickets, RewardType.Soft];
        // Energy then holds three of six entries, and a larger share once others are removed.
        if (isSecondary && Rng.Value() < 0.5f)
            candidates.AddRange(RewardType.Energy, RewardType.Energy, RewardType.Energy);
        if (isSmall && Rng.Value() < 0.5f)
            candidates.Remove(RewardType.Hard);
        if (Rng.Value() < 0.5f || isPrimary)
            candidates.Remove(RewardType.Tickets);
        // Soft is never removed, so the list is never empty. The primary is left with Hard or
        // Soft, at even odds.
        return candidates.RandomItem();
    }

    private int PrimarySlot(int primary)
    {
        var today = Time.LocalNow.Date;
        var wonToday = _openings.Where(visit => visit.dateTime.Date == today).Sum(visit => visit.bestReward);
        if (executiveSponsorRoom || wonToday >= GenerousDay)
            return InRound(3);
        if (wonToday == 0)
            return InRound(1);

        // Something was won today, so a last visit exists. If it stopped at three cards with a
        // best reward of 15, a primary of 25 comes in round 1; after six cards it comes in round
        // 3.
        return InRound(_openings[^1] switch
        {
            { openingCount: Round } last when last.bestReward < primary => 1,
            { openingCount: 2 * Round } => 3,
            _ => 2,
        });
    }

    private int SecondarySlot()
    {
        if (executiveSponsorRoom)
            return InRound(1);

        var recent = _openings.TakeLast(RecentVisits).ToList();
        // Takes at least three of the last five visits, so with fewer than three on record the
        // slot is open to the whole room.
        if (recent.Count(visit => visit.openingCount > Round) > RecentVisits / 2)
            return InRound(3);
        return recent.Count(visit => visit.openingCount == Round) > RecentVisits / 2 ? InRound(2) : Rng.Range(0, Slots);
    }
}

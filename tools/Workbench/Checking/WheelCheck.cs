using Talonfall.Debriefing;
using Talonfall.Rewards;

namespace Workbench.Checking;

/// <summary>A plain wheel lands on credits, or on a weapon when one is to be won, so it needs a segment of each.</summary>
public static class WheelCheck
{
    public static IEnumerable<string> Problems(Wiring wiring)
    {
        foreach (var (wheel, _, place) in wiring.All<UIWheel>().Where(found => !found.Thing.isGoldenWheel))
        {
            foreach (var needed in (RewardType[])[RewardType.Soft, RewardType.Weapon])
            {
                if (!wheel.rewards.Exists(segment => segment.rewardType == needed))
                    yield return $"{place}: the wheel has no segment of the type \"{needed}\".";
            }
        }
    }
}

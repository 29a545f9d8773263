/*
 * Holds the offers and ladders that Wiring has collected against the tuning classes, which
 * HarrowsetLoader looks up by name. An offer needs its class, defaults and every field it reads; a
 * ladder needs defaults and as many rewards as it has steps.
 */
using Talonfall.Shop;
using Talonfall.Tuning;

namespace Workbench.Checking;

/// <summary>The shop reads its offers and ladders by name from tuning classes, so every name it uses must be there.</summary>
public static class ShopCheck
{
    private static readonly string[] OfferFields = ["Placement", "Price", "Bonus"];

    public static IEnumerable<string> Problems(Wiring wiring)
    {
        foreach (var (offer, recipe, place) in wiring.All<UIShopItem>())
        {
            if (HarrowsetLoader.GetClass(offer.className) is null)
            {
                yield return $"{place} in {recipe} names the tuning class \"{offer.className}\", which does not exist.";
                // Without the class each field lookup would fail too, so one message stands for
                // them all.
                continue;
            }
            if (HarrowsetLoader.Defaults?[offer.className] is null)
                yield return $"{place} in {recipe} reads {offer.className}, which has no defaults in data/tuning.yaml.";

            // An offer with two rewards of different types has five fields checked: the three
            // fixed ones and one for each type.
            var fields = OfferFields.Concat(offer.rewards.Select(reward => reward.rewardType.ToString())).Select(offer.GetFullFieldName);
            foreach (var field in fields.Where(field => HarrowsetLoader.GetField(offer.className, field) is null))
                yield return $"{place} in {recipe} reads {offer.className}.{field}, which does not exist.";
        }

        foreach (var (ladder, recipe, place) in wiring.All<UIShopRVTrack>())
        {
            if (HarrowsetLoader.Defaults?[ladder.className] is null)
                yield return $"{place} in {recipe} reads {ladder.className}, which has no defaults in data/tuning.yaml.";
            // Inactive steps count as well, and a ladder without an owner has 0 steps.
            var steps = ladder.Owner?.FindAllInChildren<UIShopRVItem>(includeInactive: true).Count ?? 0;
            // A missing field and one that is not an int array give the same message.
            if (HarrowsetLoader.GetField(ladder.className, "rewards") is not int[] rewards)
                yield return $"{place} in {recipe} names the ladder \"{ladder.className}\", which has no rewards.";
            else if (rewards.Length != steps)
                yield return $"{place} in {recipe} has {steps} steps for the {rewards.Length} rewards of {ladder.className}.";
        }
    }
}

using Talonfall.Enemies;
using Talonfall.Targets;
using static Talonfall.Enemies.DifficultyObject;

namespace Talonfall.Content.Templates;

/// <summary>Puts a price on a placed target, so that a mission can be flown at more than one difficulty.</summary>
public static class Threats
{
    private const float RocketPrice = 2, GunPrice = 3, SecondsToWake = 12;

    /// <summary>Absent until the level's difficulty calls for it.</summary>
    /// <param name="price">By default 3 for a gun, 2 for a rocket soldier and 1 for anything else.</param>
    public static SceneObject Optional(SceneObject target, float? price = null)
    {
        var kind = KindOf(target);
        return target.With(new DifficultyObject
        {
            offByDefault = true,
            difficultyObjectAnalyticsType = kind,
            baseObjectDifficulty = price ?? kind switch
            {
                DifficultyObjectAnalyticsType.flak => GunPrice,
                DifficultyObjectAnalyticsType.rpg => RocketPrice,
                _ => 1,
            },
        });
    }

    /// <summary>Always there. When hardened, a rifleman carries rockets, and a gun opens fire unprovoked.</summary>
    public static SceneObject Hardenable(SceneObject target)
    {
        var increase = new DifficultyIncreaseDatas { difficultyAddedValueOnIncrease = (int)RocketPrice };
        if (target.TryFind<InsurgentBehavior>(out var soldier))
        {
            increase.onDifficultyIncrease.Add(soldier.SetRPG);
            increase.overrideDifficultyObjectAnalyticsType = DifficultyObjectAnalyticsType.rpg;
        }
        else
        {
            increase.onDifficultyIncrease.Add(() => AirDefences.WakesAfter(target, SecondsToWake));
            increase.overrideDifficultyObjectAnalyticsType = DifficultyObjectAnalyticsType.flak;
        }

        return target.With(new DifficultyObject
        {
            canIncreaseDifficulty = true,
            allDifficultyIncrease = [increase],
            difficultyObjectAnalyticsType = KindOf(target),
        });
    }

    private static DifficultyObjectAnalyticsType KindOf(SceneObject target) => target.FindInChildren<Shootable>() switch
    {
        AirDefenceShootable => DifficultyObjectAnalyticsType.flak,
        InsurgentBehavior { infantryType: InsurgentBehavior.InfantryType.Rpg } => DifficultyObjectAnalyticsType.rpg,
        InsurgentBehavior => DifficultyObjectAnalyticsType.basicInsurgent,
        _ => DifficultyObjectAnalyticsType.defaultDiffObject,
    };
}

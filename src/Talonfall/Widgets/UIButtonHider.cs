using Talonfall.Ranks;

namespace Talonfall.Widgets;

/// <summary>Hides its object until a level, a rank or a day has been reached.</summary>
public sealed class UIButtonHider : GameBehavior
{
    /// <summary>While it is off, the object is left as it is.</summary>
    public KeelBool? abCondition;

    public bool conditionIsLevelNumber;
    public int minLevel;

    /// <summary>Overrules the level, where weapons are unlocked by rank.</summary>
    public bool conditionIsWeaponUnlocked;

    public bool conditionIsDay;
    public int minDay;
    public bool conditionIsAbsoluteDay;
    public int minAbsoluteDay;

    public void Refresh()
    {
        var byRank = conditionIsWeaponUnlocked ? gameData.GetManager<RankManager>()?.HasReachedFirstUnlock : null;
        Owner.SetActive((byRank ?? (conditionIsLevelNumber && gameData.levelNumber.value >= minLevel))
            || (conditionIsDay && gameData.dayNumber.value >= minDay)
            || (conditionIsAbsoluteDay && gameData.absoluteDay.value >= minAbsoluteDay));
    }

    protected override void OnCreate()
    {
        if (abCondition is { value: false })
            return;

        gameData.onMainMenu.BindListener(Refresh);
        Refresh();
    }
}

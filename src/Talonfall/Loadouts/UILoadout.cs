using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Loadouts;

/// <summary>The card of one offered loadout. What is better than on the other card is green.</summary>
public sealed class UILoadout : GameBehavior
{
    public static readonly Color Advantage = new(0.15f, 0.95f, 0.3f, 1f);

    /// <summary>The card's root.</summary>
    public Transform parent { get; set; } = null!;

    public Button button = null!;

    /// <summary>Shown for a hard loadout, as is <see cref="difficultyReward"/>.</summary>
    public Image difficultyBackground = null!;

    public SceneObject? difficultyReward;

    /// <summary>Shown for any other.</summary>
    public SceneObject? standardTitle;

    public GradientEffect? gradientEffect;
    public SceneObject? selected;

    /// <summary>Shown when there is a reward for difficulty or in blueprints.</summary>
    public SceneObject? rewardPanel;

    public SceneObject blueprintInfos = null!;
    public Image blueprintTypeImage = null!;
    public LocalisedText blueprintTypeName = null!;
    public Text blueprintAmount = null!;

    /// <summary>By slot.</summary>
    public List<Weapon> weapons = [];

    private UILoadoutSpawner _spawner = null!;
    private int _index;

    /// <summary>The current layout, known by the "_New" in the name of the canvas above the card.</summary>
    public bool IsNewInterface => FindInParents<Canvas>(includeInactive: true)?.Name.Contains("_New") ?? false;

    public void SetLoadout(UILoadoutSpawner spawner, LoadoutManager.Loadout loadout, int index, LoadoutManager.Loadout other)
    {
        (_spawner, _index) = (spawner, index);
        var isNewInterface = IsNewInterface;
        foreach (var (slot, entry) in loadout.weapons)
            weapons[(int)slot].Show(entry, other.weapons[slot], isNewInterface);

        var isHard = loadout.difficulty == LoadoutManager.Difficulty.Hard;
        difficultyBackground.Owner.SetActive(isHard);
        difficultyReward?.SetActive(isHard);
        standardTitle?.SetActive(!isHard);

        var paysBlueprints = gameData.weaponUpgradeUseBlueprint.value && gameData.levelNumber.value >= gameData.weaponUpgradeBlueprintStartLevel.value;
        blueprintInfos.SetActive(paysBlueprints);
        if (paysBlueprints)
            ShowBlueprints(loadout.blueprintTypeValue, loadout.blueprintReward);
        rewardPanel?.SetActive(paysBlueprints || (isHard && difficultyReward is not null));
    }

    public void PickLoadout() => _spawner.PickLoadout(_index, this);

    private void ShowBlueprints(WeaponType slot, int amount)
    {
        blueprintAmount.Value = $"+{amount}";
        blueprintTypeImage.Sprite = Blueprints.GetBlueprintCurrency(slot)?.sprite;
        blueprintTypeName.Term = $"loadout_blueprints_{slot}";
    }

    /// <summary>The row of one slot.</summary>
    public sealed class Weapon
    {
        public UIWeaponCard weaponCard = null!;
        public Text ammo = null!;

        // The older layout draws the sign smaller than the figure.
        internal void Show(LoadoutManager.WeaponLoadoutData entry, LoadoutManager.WeaponLoadoutData rival, bool isNewInterface)
        {
            weaponCard.data = entry.data;
            weaponCard.Refresh(entry.isTrial);
            ammo.Value = isNewInterface ? $"x{entry.ammo}" : $"<size=70>x</size>{entry.ammo}";
            if (entry.data.level > rival.data.level)
                weaponCard.level?.Color = Advantage;
            if (entry.score > rival.score)
                ammo.Color = Advantage;
        }
    }
}

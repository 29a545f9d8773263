/*
 * Takes the panel from the counted rows to its buttons. In the new version Animation runs
 * Multipliers after the rows and then previews the claim; End follows in both versions, either
 * directly or from Show once the rank-up view is left. End recounts the credits for further
 * bonuses, shows the blueprints and brings up the buttons. The steps share _totalSoft, which the
 * rows have set and which the recounts only display a multiple of, so it must be final before they
 * run.
 */
using Talonfall.Equipment;
using Talonfall.Loadouts;
using Talonfall.Rewards;

namespace Talonfall.Debriefing;

// After the rows: the bonuses, what the claim will pay, and the buttons.
public sealed partial class UIRewardPanel
{
    private const int HardBadgeFactor = 2;
    private const float StampTime = 0.3f, RecountTime = 1f, HomeButtonDelay = 2f;

    /// <summary>The new version's badge for a hard loadout.</summary>
    public SceneObject? softHardMultiplier;

    /// <summary>
    /// Receives the hard badge. Clear empties it at each activation, so badges from earlier
    /// showings don't pile up.
    /// </summary>
    public RectTransform? softMultipliersParent;
    public RectTransform? xpMultipliersParent;

    /// <summary>The old version's mark of a hard loadout.</summary>
    public SceneObject? hardLabel;

    /// <summary>Shows what the claim will pay, until it has.</summary>
    public SceneObject? completionRewardPanel;

    public Text? completionRewardsLevelCurrency;
    public Text? completionRewardsXP;
    public SceneObject blueprintInfos = null!;
    public Image blueprintTypeImage = null!;
    public Text? blueprintAmount;

    /// <summary>Carries the <see cref="UIClaimButton"/>.</summary>
    public SceneObject claimButton = null!;

    /// <summary>Leaves without the pay.</summary>
    public SceneObject homeButton = null!;

    /// <summary>
    /// Null counts as switched off.
    /// </summary>
    public KeelBool? rewardsMultiplierStatus;
    public UIMultiplier? rewardsMultiplier;

    /// <summary>The loadout that was flown, provided that levels pay blueprints by now.</summary>
    private LoadoutManager.Loadout? BlueprintLoadout =>
        gameData.weaponUpgradeUseBlueprint.value && gameData.levelNumber.value > gameData.weaponUpgradeBlueprintStartLevel.value
            ? gameData.GetManager<LoadoutManager>()?.GetCurrentLoadout()
            : null;

    /// <summary>Shows what a claim with this factor pays.</summary>
    public void ApplyClaimMultiplierToRewardPanelVisual(float factor, bool doFeedback)
    {
        if (!IsNew)
            return;
        // The fraction is dropped before the hard factor is applied: 31 credits at 1.5 make 46,
        // and a hard factor of 2 then shows 92, not 93.
        var soft = (int)(_totalSoft * factor) * (IsHardLoadout ? gameData.loadoutHardLoadoutRewardFactor.value : 1);
        Promise(completionRewardsLevelCurrency, $"{soft}", 0.4f);
        if (completionRewardsXP is not null && gameData.rewardsXPMultiplyOnRV.value)
        {
            var experience = (int)(gameInstance.xpWonInlevel * factor);
            Promise(completionRewardsXP, $"{experience}", 0.2f);
            // Replaces the total that StartCounters saved, even when the call asks for no
            // feedback.
            SaveStore.Save(WaitingScoreKey, experience);
        }
        if (BlueprintLoadout is { } loadout)
            Promise(blueprintAmount, $"+{(int)(loadout.blueprintReward * factor)}", 0.6f);

        // The delays stagger the punches: experience at 0.2 seconds, credits at 0.4, blueprints at
        // 0.6.
        void Promise(Text? text, string amount, float punchDelay)
        {
            text?.Value = amount;
            if (doFeedback)
                text?.Transform.PunchScale(Vector3.One, 0.2f).WithDelay(punchDelay);
        }
    }

    /// <summary>
    /// Starts the mark at fromScale and shrinks it to the scale it had. The tween runs by itself;
    /// the returned wait only matters to a routine that yields it.
    /// </summary>
    private static Wait Stamp(SceneObject mark, float fromScale = 5f)
    {
        mark.SetActive(true);
        mark.Transform.ScaleTo(fromScale, StampTime).From().WithEase(Ease.InOutQuad);
        return Wait.Seconds(StampTime);
    }

    private Routine Multipliers()
    {
        if (IsHardLoadout)
        {
            yield return Stamp(Instantiate(softHardMultiplier!, softMultipliersParent));
            ApplyMultiplier(HardBadgeFactor);
            yield return Wait.Seconds(StampTime);
        }
        yield return Wait.NextFrame;
    }

    private void ApplyMultiplier(int multiplier)
    {
        // The row counters may still be running, and two counts would write to the same text.
        Tweens.Kill(levelCurrency);
        // With 30 credits and a multiplier of 2 this counts from 30 to 60, while _totalSoft stays
        // 30 for the claim preview.
        levelCurrency.Count(_totalSoft, _totalSoft * multiplier, RecountTime);
        levelCurrency.Transform.PunchScale(new Vector3(0.2f), StampTime);
    }

    private Routine End()
    {
        // The new version has already stamped its badge in Multipliers.
        if (!IsNew && IsHardLoadout)
        {
            yield return hardLabel is null ? Wait.Seconds(StampTime) : Stamp(hardLabel);
            ApplyMultiplier(gameData.loadoutHardLoadoutRewardFactor.value);
            yield return Wait.Seconds(RecountTime);
        }
        var stats = gameData.featuresEquipment.value ? gameData.GetManager<StatsManager>() : null;
        // Null when equipment is off or there is no manager; then, as with a factor of 1, the
        // recount and its wait are skipped.
        if ((int?)stats?.GetStatValue(StatType.MissionEarnings, StatCategory.All) is { } earnings and not 1)
        {
            ApplyMultiplier(earnings);
            yield return Wait.Seconds(RecountTime);
        }
        ShowTempEarnedBlueprints();
        ShowButtons();
    }

    private void ShowTempEarnedBlueprints()
    {
        var loadout = BlueprintLoadout;
        // Set either way, so the block is hidden when no blueprints are paid.
        blueprintInfos.SetActive(loadout is not null);
        if (loadout is null)
            return;
        blueprintAmount?.Value = $"+{loadout.blueprintReward}";
        blueprintTypeImage.Sprite = Blueprints.GetBlueprintCurrency(loadout.blueprintTypeValue)?.sprite;
        if (!IsNew)
            Stamp(blueprintInfos, 1.5f);
    }

    /// <summary>The multiplier bar takes the claim button's place once the rows have counted.</summary>
    public bool OffersMultiplier => rewardsMultiplierStatus is { value: true }
        && gameData.levelNumber.value > gameData.levelEndRewardsMultiplierStartLevel.value;

    private void ShowButtons()
    {
        var hasMultiplier = OffersMultiplier;
        if (IsNew)
        {
            // Activating the bar runs its Init, which hides its claim button and starts the
            // pointer.
            rewardsMultiplier?.Owner.SetActive(hasMultiplier);
            // Copies the texts as they stand, so this has to come after the recounts have
            // finished.
            completionRewardsLevelCurrency?.Value = levelCurrency.Value;
            completionRewardsXP?.Value = xp!.Value;
            completionRewardPanel?.SetActive(true);
        }
        if (hasMultiplier)
            return;
        claimButton.SetActive(true);
        // _hasClaimed is read when the delay ends, so a claim made within those two seconds keeps
        // the home button hidden.
        WaitDelay(HomeButtonDelay, () => homeButton.SetActive(!_hasClaimed));
    }
}

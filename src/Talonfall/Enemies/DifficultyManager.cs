/*
 * Once a level is loaded, gathers its DifficultyObjects, adds up their present and greatest
 * difficulty, chooses a target, and switches on or hardens random threats until the sum reaches
 * it. InitDiffForCurrentLevel drives this and fills the lists and sums that the later steps read,
 * so it has to run first. The two working lists are used up as threats are taken from them. Apart
 * from this, the multiplier getters read a curve at the campaign index for callers that scale
 * health or explosive damage.
 */
using Keel.Debugging;
using Talonfall.Campaigns;

namespace Talonfall.Enemies;

/// <summary>Switches on and hardens a level's optional threats until it is as hard as it should be, and scales health by campaign.</summary>
public sealed class DifficultyManager : GameBehavior
{
    /// <summary>
    /// With -1 as the mark for no override, an override of 0 is a real target. MaxSteps ends the
    /// search when the lists run dry below the target.
    /// </summary>
    private const int NoOverride = -1, MaxSteps = 250;

    // The three curves give a factor by campaign index.
    public bool shouldScaleHealthInfantry;
    public Curve healthMultiplierInfantry = Curve.Constant(1f);
    public bool shouldScaleHealthVehicule;
    public Curve healthMultiplierVehicule = Curve.Constant(1f);
    public bool shouldScaleDamageExplosiveProp;
    public Curve damageMultiplierExplosiveProp = Curve.Constant(1f);

    public bool doLevelDynamicDiff;
    public bool getDifficultyCurveFromCampaign;

    /// <summary>The target by level number, wrapped at the number of keys.</summary>
    public Curve globalDifficulty = Curve.Empty;

    /// <summary>The share of steps that harden a threat instead of adding one.</summary>
    [Tweak]
    public float probabilityBetweenActivateAndIncrease = 0.5f;

    /// <summary>Wins over every other target, unless it is -1.</summary>
    public KeelInt globalDifficultyOverride = null!;

    [Watch(0.01f)]
    public float currentHealthInfantryMultiplier;
    [Watch(0.01f)]
    public float currentHealthVehiculeMultiplier;
    [Watch(0.01f)]
    public float currentDamageExplosivePropMultiplier;
    [Watch(0.01f)]
    public float currentLevelDifficulty;
    public float currentLevelMaxDifficulty;
    [Watch(0.01f)]
    public float currentLevelTargetDifficulty;
    public List<DifficultyObject> allLevelDifficultyObjects = [];
    public List<DifficultyObject> deactivatedDifficultyObjects = [];
    public List<DifficultyObject> difficultyObjectsAvailableToIncreaseDiff = [];

    /// <summary>The manager, when health and damage are to be scaled at all.</summary>
    public static DifficultyManager? Scaling =>
        Game.Data.featuresHealthScaling.value && CampaignManager.Current is not null ? Game.Data.GetManager<DifficultyManager>(debug: false) : null;

    private string? LevelName => gameData.levelCurrentScene.value?.sceneName;

    /// <summary>
    /// Without a campaign the curves are read at 1.
    /// </summary>
    private int CampaignIndex => CampaignManager.Current?.GetCurrentCampaignIndex() ?? 1;

    /// <summary>
    /// The curve is read anew at each call, and the watched field only shows the value last handed
    /// out.
    /// </summary>
    public float GetHealthInfantryMultiplier() => currentHealthInfantryMultiplier = healthMultiplierInfantry.Evaluate(CampaignIndex);

    public float GetHealthVehiculeMultiplier() => currentHealthVehiculeMultiplier = healthMultiplierVehicule.Evaluate(CampaignIndex);

    public float GetDamageExplosivePropMultiplier() =>
        currentDamageExplosivePropMultiplier = damageMultiplierExplosiveProp.Evaluate(CampaignIndex);

    public void InitDiffForCurrentLevel()
    {
        // Inactive objects are included, since a threat that is switched off could not be found
        // and switched on otherwise.
        allLevelDifficultyObjects = Scenes.FindAll<DifficultyObject>(includeInactive: true);
        deactivatedDifficultyObjects = allLevelDifficultyObjects.FindAll(threat => threat.offByDefault);
        difficultyObjectsAvailableToIncreaseDiff = allLevelDifficultyObjects.FindAll(
            threat => threat.Owner.ActiveInHierarchy && threat.canIncreaseDifficulty && !threat.IncreaseStatus());
        // Both sums must be known before the target is applied, because it is clamped between
        // them.
        ComputeCurrentLevelDifficulty();
        ComputeCurrentLevelMaxPotentialDifficulty();

        var chosen = ChooseTarget();
        // With neither an override nor a chosen target, the level stays as it was built.
        if ((globalDifficultyOverride.value == NoOverride ? chosen : globalDifficultyOverride.value) is not { } target)
            return;

        // Recorded even when doLevelDynamicDiff is off, so the target can be watched without the
        // level being changed.
        currentLevelTargetDifficulty = target;
        if (doLevelDynamicDiff)
            UpdateLevelDiffObjectsToMatchDiff(target);
    }

    public void ComputeCurrentLevelDifficulty() =>
        currentLevelDifficulty = allLevelDifficultyObjects.Sum(threat => threat.GetCurrentDifficulty());

    public void ComputeCurrentLevelMaxPotentialDifficulty() =>
        currentLevelMaxDifficulty = allLevelDifficultyObjects.Sum(threat => threat.GetMaxDifficulty());

    /// <summary>None from a curve without keys, which has no count of keys to wrap the level number at.</summary>
    public float? UseGlobalDiffCurve() =>
        globalDifficulty.Keys.Count == 0 ? null : globalDifficulty.Evaluate(gameData.levelNumber.value % globalDifficulty.Keys.Count);

    public void UpdateLevelDiffObjectsToMatchDiff(float target)
    {
        if (deactivatedDifficultyObjects.Count == 0 && difficultyObjectsAvailableToIncreaseDiff.Count == 0)
        {
            Log.Detail($"[DifficultyManager] No Difficulty Object in Level {LevelName}. Cannot set difficulty to target => {currentLevelTargetDifficulty}", this);
            return;
        }

        if (target > currentLevelMaxDifficulty)
            Log.Detail($"[DifficultyManager] Target diff ({target}) is higher than Max diff ({currentLevelMaxDifficulty}) for level => {LevelName}", this);

        // Threats are only added or hardened, so the present sum is the floor. With a sum of 10
        // and a maximum of 40, a target of 5 becomes 10 and the loop does not run, while 60
        // becomes 40.
        target = Maths.Clamp(target, currentLevelDifficulty, currentLevelMaxDifficulty);
        deactivatedDifficultyObjects = deactivatedDifficultyObjects.Shuffle();
        difficultyObjectsAvailableToIncreaseDiff = difficultyObjectsAvailableToIncreaseDiff.Shuffle();

        var steps = 0;
        for (; steps < MaxSteps && currentLevelDifficulty < target; steps++)
        {
            // A probability of 0.8 hardens in about four steps of five and activates in the rest.
            // If the list drawn on is empty, the step changes nothing but still counts, and a
            // later draw can reach the other list.
            if (Rng.Value() > probabilityBetweenActivateAndIncrease)
                TakeFirst(deactivatedDifficultyObjects)?.ActivateDifficultyObject();
            else
                TakeFirst(difficultyObjectsAvailableToIncreaseDiff)?.DoDifficultyIncrease();
            // The last step may overshoot, as threats are taken whole: from 18, a threat worth 5
            // ends at 23 for a target of 20.
            ComputeCurrentLevelDifficulty();
        }

        if (steps == MaxSteps)
        {
            Log.Detail($"[DifficultyManager] Cannot set level difficulty to {currentLevelTargetDifficulty}. "
                + $"Current range is => [{currentLevelDifficulty} , {currentLevelMaxDifficulty}]", this);
        }
    }

    protected override void OnCreate()
    {
        // The feature flag is read only at creation, so switching it later neither binds nor
        // unbinds the listener.
        if (gameData.featuresDifficultyManager.value)
            gameData.onLevelLoaded.BindListener(InitDiffForCurrentLevel);
    }

    /// <summary>
    /// Takes the threat out of the list, so that it is not drawn from there twice. As the lists are
    /// shuffled beforehand, the first entry is a random one.
    /// </summary>
    private static DifficultyObject? TakeFirst(List<DifficultyObject> threats)
    {
        if (threats is not [var first, ..])
            return null;

        threats.RemoveAt(0);
        return first;
    }

    private float? ChooseTarget()
    {
        if (!getDifficultyCurveFromCampaign || !gameData.TryGetManager(out CampaignManager? manager, debug: false))
            return UseGlobalDiffCurve();
        // A level entry decides alone: with its levelDifficulty off, the result is null and the
        // global curve is not asked. Only a missing campaign or entry is logged and falls back to
        // that curve.
        if (manager.currentCampaign?.GetCurrentLevelData() is { } entry)
            return entry.levelDifficulty ? entry.levelDifficultyValue : null;

        Log.Error(manager.currentCampaign is { } campaign
            ? $"No campDatas.GetCurrentLevelData() for campaign {campaign.Name}. Falling back to global diff curve"
            : "No campaignManager.currentCampaign for Difficulty Manager. Falling back to global diff curve", this);
        return UseGlobalDiffCurve();
    }
}

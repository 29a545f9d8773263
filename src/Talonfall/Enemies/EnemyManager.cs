using Talonfall.Onboarding;
using Talonfall.Targets;

namespace Talonfall.Enemies;

/// <summary>The register of a level's targets and the mind of the enemy: counts, searches, alerts, groups and their reactions.</summary>
public sealed partial class EnemyManager : GameBehavior
{
    /// <summary>The soldiers and vehicles of the latest search, nearest first.</summary>
    public List<Shootable> targetsByDistance = [];

    private bool _hasForcedWin;

    public void ResetTargets()
    {
        gameData.targetsRemaining.value = 0;
        gameInstance.shootables = [];
        queries.Clear();
        _hasForcedWin = false;
    }

    public void OnLevelStart()
    {
        ComputeClusters();
        UpdateText(gameData.targetsRemaining.value);
    }

    /// <summary>The living hostile soldier or plain vehicle that is the <paramref name="index"/>-th nearest, if there are that many.</summary>
    public Shootable? GetClosestTarget(Vector3 position, int index = 0)
    {
        targetsByDistance.Clear();
        foreach (var target in gameInstance.shootables)
        {
            var isWanted = target.GetType() == typeof(VehicleBehavior) || target.GetType() == typeof(InsurgentBehavior);
            if (!isWanted || !IsStanding(target) || target.isFriendly)
                continue;

            var place = targetsByDistance.Count;
            while (place > 0 && SquaredDistance(targetsByDistance[place - 1]) > SquaredDistance(target))
                place--;
            targetsByDistance.Insert(place, target);
        }

        return index < targetsByDistance.Count ? targetsByDistance[index] : null;

        float SquaredDistance(Shootable target) => Vector3.DistanceSquared(target.Transform.Position, position);
    }

    /// <summary>Calls back for each registered target inside the radius, the dead and the friendly too.</summary>
    public void QueryByDistance(Vector3 center, float radius, Action<Shootable> action)
    {
        // The callback may switch targets on or off, which changes the register.
        using var _ = ScratchList<Shootable>.Borrow(out var inside);
        foreach (var target in Collect(center, radius, inside))
            action(target);
    }

    public void QueryByDistance(Vector3 center, float radius, out List<Shootable> targets) =>
        targets = QueryByDistance<Shootable>(center, radius);

    public List<T> QueryByDistance<T>(Vector3 center, float radius) where T : Component => Collect(center, radius, new List<T>());

    public static void Alert(Shootable shootable) => shootable.Alert();

    public void AlertByDistance(Vector3 center, float radius)
    {
        if (gameData.featuresReactions.value)
            QueryByDistance(center, gameData.globalAlert.value ? float.PositiveInfinity : radius, Alert);
    }

    public void UpdateText(int count)
    {
        if (gameData.targetText.OrNull() is not { } label)
            return;

        // The word agrees with the number: the display would otherwise read "1 targets".
        label.ShowTerm(count == 1 ? "target" : "targets");
        var line = $"{count} {label.Value}";
        label.Value = label.IsRightToLeft ? line.ReverseNonLetterCharacters() : line;
        RecalculateTargets();
    }

    /// <summary>The safety net of a level whose counter says that targets remain when none does.</summary>
    public void RecalculateTargets()
    {
        if (!gameData.IsPlaying || _hasForcedWin || gameData.targetsRemaining.value <= 0 || !ShowsGameView() || IsOnboarding())
            return;

        foreach (var target in gameInstance.shootables)
        {
            if (IsStanding(target) && target.occupants > 0)
                return;
        }

        Log.Error($"Won by recalculation {gameData.levelCurrentScene.value?.sceneName}", this);
        _hasForcedWin = true;
        gameData.targetsRemaining.value = 0;
    }

    /// <summary>Makes every target that was placed under another one die with it.</summary>
    public static void SetChildrenShootableToAttached()
    {
        foreach (var target in Scenes.FindAll<Shootable>(includeInactive: true))
        {
            if (target.attachToShootable || target.Transform.Parent?.FindInParents<Shootable>(includeInactive: true) is null)
                continue;

            target.attachToShootable = true;
            Log.Info($"{target.Name} have been attached.", target.Owner);
        }
    }

    protected override void OnCreate()
    {
        ResetTargets();
        gameData.targetsRemaining.BindListener(UpdateText);
        gameData.onLevelLoading.BindListener(ResetTargets);
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.enemyManager = this;
    }

    private static bool IsStanding(Shootable target) => target.Enabled && target.Owner.ActiveInHierarchy && !target.isDead;

    private List<T> Collect<T>(Vector3 center, float radius, List<T> results) where T : Component
    {
        foreach (var target in gameInstance.shootables)
        {
            if (target is T match && Vector3.Distance(target.Transform.Position, center) < radius)
                results.Add(match);
        }

        return results;
    }

    private bool ShowsGameView() => gameData.ActivesUIViews.Contains("Game") || gameData.ActivesUIViews.Contains("Game_New");

    private bool IsOnboarding() => gameData.GetManager<OnboardingManager>(debug: false)?.CheckForOnboarding() ?? false;
}

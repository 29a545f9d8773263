/*
 * Runs the firing cycle: AirDefenceReadyToShoot draws the random values and starts a loop that
 * waits, shoots and waits again while the gun can fight. The shot count picks the shell that kills
 * and returns to 0 after it, but not when firing merely stops. Spawned shells are kept in
 * allProjectiles, so that the gun's death or the level's end can destroy them.
 */
using Keel.Debugging;
using Keel.Feedbacks;
using Keel.UI.Views;
using Talonfall.Loadouts;

namespace Talonfall.Enemies;

public sealed partial class AirDefenceBehavior
{
    public bool delayBeforeFirstShotOnActivatedUseRange;
    public float delayBeforeFirstShotOnActivated = 3f;
    public Vector2 delayBeforeFirstShotOnActivatedRange = new(1.8f, 3.4f);

    public bool delayBetweenShotUseRange;
    public float delayBetweenShot = 1f;
    public Vector2 delayBetweenShotRange = new(0.8f, 2.4f);

    public bool shotBeforePlayerDamageUseRange;

    /// <summary>Which shot of a cycle, counted from 1, kills.</summary>
    [Watch]
    public int shotBeforePlayerDamage = 5;

    /// <summary>The upper end is excluded.</summary>
    public Vector2Int shotBeforePlayerDamageRange = new(5, 8);

    public bool isShooting;

    /// <summary>Runs on when a new gunner takes over.</summary>
    [Watch]
    public int currentShotCount;

    [Transient] public List<AirDefenceProjectileBehavior> allProjectiles = [];

    private RoutineHandle? _firing;

    /// <summary>
    /// Asked before the swing, after the first delay and before each shot, so a gun that loses its
    /// gunner during a wait does not fire when the wait ends.
    /// </summary>
    private bool CanFight => gameData.IsPlaying && _localShootable is { isDead: false } && !LacksCrew;

    public void AirDefenceReadyToShoot()
    {
        visualFollowPlayer = true;
        // Drawn only while no shot of a cycle has been fired: a gunner who takes over after 3
        // shots inherits both the count and the number of the killing shot. The range 5 to 8 gives
        // 5, 6 or 7.
        if (currentShotCount == 0 && shotBeforePlayerDamageUseRange)
            shotBeforePlayerDamage = Rng.Range(shotBeforePlayerDamageRange.X, shotBeforePlayerDamageRange.Y);
        if (currentShotCount == 0 && delayBeforeFirstShotOnActivatedUseRange)
            delayBeforeFirstShotOnActivated = Draw(delayBeforeFirstShotOnActivatedRange);

        airDefenceReady.Invoke();
        // Two loops at once would both raise the shot count, so the earlier one must end first.
        _firing?.Stop();
        if (Owner.ActiveInHierarchy)
            _firing = StartRoutine(AirDefenceShootLoop());
    }

    public void AirDefenceShoot(bool isDamageShot)
    {
        dangerTriangle?.SetActive(true);
        airDefenceShoot.Invoke();
        AirDefenceShootVisualRecoil();
        AirDefenseSpawnProjectile(isDamageShot);
    }

    public void AirDefenseSpawnProjectile(bool isDamageShot)
    {
        var container = gameData.cleanAfterRestart?.Transform;
        var shell = Instantiate(projectileTemplate, projectileSpawnPoint.Position, projectileSpawnPoint.Rotation, container)
            .Get<AirDefenceProjectileBehavior>();
        allProjectiles.Add(shell);
        shell.InitProjectile(isDamageShot);
        Feedback.Execute("FlakShooting");
    }

    public void DestroyActiveProjectiles()
    {
        foreach (var shell in allProjectiles)
        {
            // Cleared before the burst, because a shell that is being destroyed may still run its
            // distance check, which starts a kill while this flag is set.
            shell.isDamageProjectile = false;
            if (shell.Exists())
                shell.DestroyProjectile(silent: false);
        }
    }

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>Real seconds, without those in which the mission is paused behind a popup, or the player has no guns yet.</summary>
    private static Wait Holding(float seconds) => Wait.RealSeconds(seconds, static () => Time.IsPaused || UIView.IsVisible(UILoadoutSpawner.ViewName));

    private Routine AirDefenceShootLoop()
    {
        yield return Holding(delayBeforeFirstShotOnActivated);
        isShooting = CanFight;
        while (isShooting && CanFight)
        {
            // The count is raised before it is compared: with 5, shots 1 to 4 are harmless, the
            // fifth kills, and the next cycle begins at 1.
            var isDamageShot = ++currentShotCount == shotBeforePlayerDamage;
            AirDefenceShoot(isDamageShot);
            if (isDamageShot)
                currentShotCount = 0;
            if (delayBetweenShotUseRange)
                delayBetweenShot = Draw(delayBetweenShotRange);
            yield return Holding(delayBetweenShot);
        }
    }

    private void CeaseFire()
    {
        _swing?.Kill();
        _firing?.Stop();
        visualFollowPlayer = isShooting = false;
    }
}

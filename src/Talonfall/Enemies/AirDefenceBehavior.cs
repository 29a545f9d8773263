/*
 * Decides when a gun goes into action, who mans it and how it stops. It is activated by an alert,
 * after a delay at the level's start, or by a caller that brings a soldier; ActivateAirDefence
 * settles the crew, stores the camera as the aim point and hands over to VisualActivate, which
 * leads on to the firing loop. The gunner's death only ceases fire and frees his place, so that
 * another can take over, while the death of the Shootable also ends the gun's routines and its
 * shells.
 */
using Keel.TweenSequences;
using Talonfall.Cockpit;
using Talonfall.Targets;

namespace Talonfall.Enemies;

/// <summary>
/// Makes a target, a gun or a rocket soldier, shoot at the aircraft. Most shells only frighten, but every n-th one kills.
/// Its waits are real seconds, so slow motion buys the player no time.
/// </summary>
public sealed partial class AirDefenceBehavior : GameBehavior
{
    private const float DangerSignPeriod = 8f;

    public Transform airDefenceYawPart = null!;
    public Transform? airDefencePitchPart;

    /// <summary>Played at the first activation. Without its <c>hasOnComplete</c> the gun never fires.</summary>
    public TweenSequence? pitchActivationSequence;

    public Sprite? pointerCustomSprite;
    public Transform? insurgentSpot;
    public SceneObject projectileTemplate = null!;
    public Transform projectileSpawnPoint = null!;

    /// <summary>A soldier placed with the gun, who has first call on it.</summary>
    public InsurgentBehavior? manualDefaultInsurgent;

    /// <summary>Only ever shown: it hides itself.</summary>
    public SceneObject? dangerTriangle;

    public bool insurgentRequired;
    public bool autoActivateOnAlert = true;
    public bool hasPointer;
    public bool destroyPointerOnInsurgentDie;
    public bool autoActivateOnLevelStart;
    public float autoActivateOnLevelStartDelay;
    public float insurgentMoveInsideTime = 0.2f;
    public EventField airDefenceActivated = [], airDefenceAiming = [], airDefenceReady = [], airDefenceShoot = [];
    public InsurgentBehavior? currentInsurgent;
    public bool pointerActive;

    /// <summary>A soldier is on his way, so no other group is sent.</summary>
    public bool isTaken;

    private Transform? _playerTransform;
    private bool _activatedOnce;
    private Shootable? _localShootable;

    /// <summary>
    /// A destroyed gunner counts as missing and a dead one as no crew, while a gun that needs no
    /// soldier is never short of one.
    /// </summary>
    private bool LacksCrew => insurgentRequired && currentInsurgent.OrNull() is not { isDead: false };

    public void ActivateAirDefence(InsurgentBehavior? insurgent)
    {
        if (currentInsurgent.Exists())
        {
            Log.Info($"[AirDefenceBehavior] Cannot activate, already has an insurgent => {currentInsurgent.Name}", this);
            return;
        }

        // While he lives, the gun's own soldier replaces whoever was passed in, even null.
        if (insurgentRequired && manualDefaultInsurgent.OrNull() is { isDead: false })
            insurgent = manualDefaultInsurgent;

        // A gun that needs no crew still takes a living soldier if one is offered. A dead or
        // missing one stops only a gun that requires him.
        if (insurgent.OrNull() is { isDead: false } soldier)
        {
            HandleInsurgent(soldier);
        }
        else if (insurgentRequired)
        {
            Log.Info("[AirDefenceBehavior] This Air Defence cannot be used without a soldier using it", this);
            return;
        }

        // Must be set before the visuals start, since the swing and the tracking read its position
        // without a null check.
        _playerTransform = gameData.mainCamera!.Transform;
        VisualActivate();
    }

    /// <summary>For a soldier's own launcher, which needs no crew and no unfolding.</summary>
    public void ActivateManualSelfAirDefence()
    {
        if (_localShootable is not { isDead: false })
            return;

        _playerTransform = gameData.mainCamera!.Transform;
        // Counts the unfolding as done, so that the alert check in OnFrame does not activate the
        // launcher a second time.
        _activatedOnce = true;
        AirDefenceReadyToShoot();
    }

    public void HandleInsurgent(InsurgentBehavior insurgent)
    {
        currentInsurgent = insurgent;
        insurgent.ManGun();
        // He gets his new parent before he moves, so that the local zero he moves to is the spot
        // itself.
        insurgent.Transform.SetParent(insurgentSpot);
        insurgent.Transform.LocalMoveTo(Vector3.Zero, insurgentMoveInsideTime);
        insurgent.Transform.LocalRotateTo(Quaternion.Identity, insurgentMoveInsideTime);
        insurgent.OnDie.AddListener(ControllingInsurgentDied);
    }

    /// <summary>
    /// Shells in flight and the shot count are left alone, so the next soldier goes on with the
    /// same cycle.
    /// </summary>
    public void ControllingInsurgentDied()
    {
        _localShootable?.StopBlink();
        CeaseFire();
        ReleaseInsurgent();
        if (destroyPointerOnInsurgentDie)
            RemovePointer();
    }

    public void OnDie()
    {
        // Also ends the danger sign's loop and a delayed activation that is still waiting, neither
        // of which CeaseFire reaches.
        StopAllRoutines();
        RemovePointer();
        CeaseFire();
        DestroyActiveProjectiles();

        // The gun's object is off by now, and the gunner must leave it to fall.
        ReleaseInsurgent()?.DieWithSupport();
    }

    public void OnLevelStart()
    {
        if (autoActivateOnLevelStart)
            StartRoutine(ActivateAfterDelay());
    }

    public void OnLevelEnd()
    {
        CeaseFire();
        DestroyActiveProjectiles();
    }

    public void ActivatePointer()
    {
        if (!hasPointer || pointerActive || GetShootable() is not { } target)
            return;

        gameData.GetManager<PointerManager>()?.SpawnPointerForTarget(target, pointerCustomSprite);
        pointerActive = true;
    }

    public Shootable? GetShootable()
    {
        if (_localShootable is null)
            Log.Warning($"[AirDefenceBehavior] No shootable found for AirDefence => {Name}", this);
        return _localShootable;
    }

    protected override void OnCreate()
    {
        if (!TryFind(out _localShootable))
        {
            Log.Error("[AirDefenceBehavior] AirDefenceBehavior needs to be with a Shootable", this);
            return;
        }

        _localShootable.OnDie.AddListener(OnDie);
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.onLevelEnd.BindListener(OnLevelEnd);
        // The barrel's place at rest, to which each recoil returns, so it has to be read before
        // the first shot moves the barrel.
        _defaultPitchPos = airDefencePitchPart?.LocalPosition ?? default;
    }

    protected override void OnFirstFrame() => StartRoutine(DangerBlink());

    protected override void OnFrame()
    {
        if (!gameData.IsPlaying)
            return;

        if (visualFollowPlayer)
            AirDefenceLookAtPlayer();

        // VisualActivate sets _activatedOnce, which keeps a lasting alert from activating the gun
        // again each frame.
        if (autoActivateOnAlert && !insurgentRequired && !_activatedOnce && _localShootable is { isAlert: true, isDead: false })
            ActivateAirDefence(null);

        if (LacksCrew)
            visualFollowPlayer = isShooting = false;
    }

    private Routine ActivateAfterDelay()
    {
        yield return Holding(autoActivateOnLevelStartDelay);
        ActivateAirDefence(manualDefaultInsurgent);
    }

    private Routine DangerBlink()
    {
        // The random start keeps guns that appear together from showing their signs in step.
        yield return Wait.Seconds(Rng.Range(1f, 3f));
        while (true)
        {
            // A gun that is shooting shows the sign with each shot instead.
            if (!isShooting)
                dangerTriangle?.SetActive(true);
            yield return Wait.Seconds(DangerSignPeriod);
        }
    }

    private InsurgentBehavior? ReleaseInsurgent()
    {
        if (currentInsurgent.OrNull() is not { } gunner)
            return null;

        currentInsurgent = null;
        // A mounting move that still runs would pull him towards the origin of his new parent, so
        // it is stopped before the parent changes.
        Tweens.Kill(gunner.Transform);
        gunner.Transform.SetParent(gameData.cleanAfterRestart?.Transform);
        return gunner;
    }

    private void RemovePointer()
    {
        if (!pointerActive)
            return;

        if (GetShootable() is { } target)
            gameData.GetManager<PointerManager>()?.DestroyPointerForTarget(target);
        pointerActive = false;
    }
}

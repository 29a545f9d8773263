using Talonfall.Enemies;
using Talonfall.Equipment;
using Talonfall.Loadouts;
using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>Anything the player can destroy: its health, what it counts for, and what its death scores.</summary>
public partial class Shootable : GameBehavior
{
    public const string HostageKilled = "HostageKilled";

    public float health = 10f;
    public StatTarget statTarget;

    /// <summary>How many targets this counts for.</summary>
    public int occupants;

    /// <summary>To be spared: never counted, never scored.</summary>
    public bool isFriendly;

    /// <summary>A friendly whose death does not lose the mission.</summary>
    public bool canKillFriendly;

    public ShootEventManager.EventType eventType;
    public string rewardDescription = "Building destroyed";

    /// <summary>Raised after a death by <see cref="GetShot"/>.</summary>
    public EventField OnDie = new();

    /// <summary>The group it stood in when the level started; none for reinforcements.</summary>
    [Transient] public EnemyManager.Cluster? cluster;

    protected float _maxHealth;
    protected bool dead;

    private LoadoutManager? loadoutManager;
    private bool _isCounted;

    public bool isDead => dead;

    /// <summary>From 1 when unharmed down to 0, and below after a last hit that was more than enough.</summary>
    public float HealthFraction => health / _maxHealth;

    /// <summary>The mission waits for this one's death.</summary>
    protected virtual bool IsObjective => !isFriendly;

    /// <param name="position">Of the impact or the blast.</param>
    /// <param name="weaponData">None for damage that no weapon caused, to which no equipment applies.</param>
    public virtual void GetShot(Vector3 position, float force, float radius, float damage, WeaponData? weaponData)
    {
        if (dead)
            return;

        var (damageFactor, killRewardMultiplier) = RollEquipment(weaponData);
        loadoutManager ??= gameData.GetManager<LoadoutManager>();
        damage *= damageFactor * (loadoutManager?.globalDamageMultiplier ?? 1f);
        health -= damage;
        if (health <= 0f)
        {
            dead = true;
            Die(position, force, radius, damage, killRewardMultiplier);
            FailMissionIfProtected();
            OnDie.Invoke();
        }

        RefreshHealthText();
    }

    /// <summary>Scores whether or not the target was dead already, so callers pass over dead ones.</summary>
    public virtual void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        dead = true;
        if (isFriendly || !gameData.IsPlaying)
            return;

        ShootEventManager.Event(eventType, rewardDescription, killRewardMultiplier);

        // Kills first: they can call up a wave, which must be counted before the mission looks won.
        gameData.killCount.value += occupants;
        if (IsObjective)
            gameData.targetsRemaining.value -= occupants;
    }

    /// <summary>A hook for a kind that decides what to do next; nothing calls it here.</summary>
    public virtual void OnDecision()
    {
    }

    protected override void OnCreate()
    {
        _maxHealth = health;
        if (IsObjective && !gameData.IsPlaying)
            gameData.onLevelStart.BindListener(CountIn);

        alert?.SetActive(false);
        RefreshHealthText();
    }

    // Registered first: a count that rises with no target standing is taken for a fault, and ends the mission.
    protected override void OnActivate()
    {
        gameInstance.shootables.Add(this);
        if (IsObjective && gameData.IsPlaying)
            CountIn();
    }

    protected override void OnFirstFrame()
    {
        AttachToShootable(attachToShootable);
        UpdateVisibility();
        gameData.infrared.BindListener(UpdateVisibility);
        gameData.hideVisibilityOnNormalView.BindListener(UpdateVisibility);
    }

    protected override void OnDeactivate() => gameInstance.shootables.Remove(this);

    /// <summary>Leaves a wreck behind as a root of the scene, so that it outlasts this object.</summary>
    protected static void Reveal(SceneObject? wreck)
    {
        wreck?.Transform.SetParent(null);
        wreck?.SetActive(true);
    }

    protected void ScaleHealth(float factor)
    {
        _maxHealth = health *= factor;
        RefreshHealthText();
    }

    /// <summary>What the player's equipment makes of this weapon's hit on this class of target, critical roll included.</summary>
    private (float Damage, float KillReward) RollEquipment(WeaponData? weapon)
    {
        if (!gameData.featuresEquipment.value || weapon is null)
            return (1f, 1f);

        if (gameData.GetManager<StatsManager>() is not { } stats)
        {
            Log.Info("[Shootable] featuresEquipment is enabled but no StatsManager was found. Please add a StatsManager to the scene...", this);
            return (1f, 1f);
        }

        // No draw without a chance, so that a gunner without items flies the same run as one without equipment.
        var chance = Stat(StatType.CriticalChance);
        var critical = chance > 0f && chance > Rng.Value() ? Stat(StatType.CriticalDamage) : 1f;
        return (Stat(StatType.Damage) * critical, MathF.Max(1f, Stat(StatType.KillEarnings)));

        float Stat(StatType type) => stats.GetWeaponValue(type, statTarget, weapon);
    }

    private void CountIn()
    {
        if (_isCounted || dead)
            return;

        _isCounted = true;
        gameData.targetsRemaining.value += occupants;
    }

    // Only while the outcome is open: once won, a failure would cut short the advert that the win waits for and leave a reason behind.
    private void FailMissionIfProtected()
    {
        if (!isFriendly || canKillFriendly || !gameData.IsPlaying || gameData.levelState.value != LevelState.Ongoing)
            return;

        gameData.failReason.value = HostageKilled;
        gameManager?.LevelFail();
    }
}

/*
 * Turns a held trigger into shots from the chosen slot and keeps count of the ammunition. OnFrame
 * publishes the shots left and the state of the trigger, then DirectShootingOrder starts a Fire
 * routine if the slot is ready. Fire takes a shot, has SpawnBullet release it, and makes the slot
 * ready again after its cooldown. Shots and level starts go through UpdateAmmoDisplay, which
 * refills empty slots during the tutorial before it checks for a win or a loss.
 */
using Keel.Feedbacks;
using Talonfall.Loadouts;
using Talonfall.Onboarding;

namespace Talonfall.Weapons;

/// <summary>The gunship's three weapon slots: fires the chosen one while the trigger is held. Arrays are by <see cref="WeaponType"/>.</summary>
public sealed partial class WeaponManager : GameBehavior
{
    public const int SlotCount = 3;

    /// <summary>The chosen slot.</summary>
    public KeelInt weaponInt = null!;

    /// <summary>The one picked for the level.</summary>
    public LoadoutManager.Loadout? loadout;

    public WeaponData?[] weaponsData = new WeaponData?[SlotCount];

    /// <summary>Seconds from one shot to the next.</summary>
    public float[] gunCooldown = new float[SlotCount];

    /// <summary>The trigger is held.</summary>
    public bool wantsToShoot;

    public SceneObject[] bullets = new SceneObject[SlotCount];
    public bool[] canShoot = [true, true, true];
    public AudioPlayer[] gunAudio = new AudioPlayer[SlotCount];
    public AudioPlayer[] impactAudios = new AudioPlayer[SlotCount];

    /// <summary>Shots left.</summary>
    public KeelInt[] ammoInts = [];

    /// <summary>Shots at the start of a level.</summary>
    public int[] startingAmmo = new int[SlotCount];

    /// <summary>A full load.</summary>
    public int[] maxAmmo = new int[SlotCount];

    private OnboardingManager? _localOnboardingManager;

    public void Buttonpressed() => wantsToShoot = true;

    public void ButtonReleased() => wantsToShoot = false;

    public void OnLevelEnd() => wantsToShoot = false;

    /// <summary>Puts a weapon in its slot with its projectile and sounds. The ammunition stays as it is.</summary>
    public void Mount(WeaponData weapon, float cooldown)
    {
        var slot = (int)weapon.weaponType;
        weaponsData[slot] = weapon;
        bullets[slot] = weapon.bulletTemplate;
        // Fire reads this once, as its wait begins, so a cooldown that is already running keeps
        // its old length.
        gunCooldown[slot] = cooldown;
        gunAudio[slot].clips = weapon.gunAudioClips;
        impactAudios[slot].clips = weapon.impactAudioClips;
    }

    /// <summary>Makes every slot ready to fire at once.</summary>
    public void EndCooldowns()
    {
        StopAllRoutines();
        // The countdown to defeat was stopped along with the cooldowns; a handle left here would
        // keep CheckWinOrLose from starting another.
        _outOfAmmo = null;
        // A stopped Fire does not get to its last step, so its slot has to be made ready here.
        Array.Fill(canShoot, true);
    }

    public void IncrementWeaponInt()
    {
        // Wraps from the last slot to the first: 2 gives (2 + 1) % 3 = 0. With a tutorial limit of
        // 0, slot 0 leads to 1, which is withheld, so the choice stays at 0.
        var next = (weaponInt.value + 1) % SlotCount;
        weaponInt.value = IsWithheld(next) ? 0 : next;
    }

    /// <summary>Whether the tutorial has yet to hand the slot out.</summary>
    public bool IsWithheld(int slot) => GetOnboardingManager() is { onboardingInProgress: true } tutorial && slot > tutorial.currentMaxWeaponLimit;

    public void LoadStartAmmo()
    {
        // Cleared before UpdateAmmoDisplay runs its check: a flag kept from the level before could
        // turn a count of no targets into a win.
        init = false;
        Load(startingAmmo);
        UpdateAmmoDisplay();
    }

    /// <summary>Gives each slot that many shots.</summary>
    public void Load(int[] shots)
    {
        for (var slot = 0; slot < SlotCount; slot++)
            ammoInts[slot].value = shots[slot];
    }

    public void UpdateAmmoDisplay()
    {
        // Refilled before the check, so that slots emptied in the tutorial do not count towards a
        // loss.
        ReloadEmptyOnOnboarding();
        CheckWinOrLose();
    }

    public void ReloadEmptyOnOnboarding()
    {
        if (GetOnboardingManager() is not { onboardingEnabled.value: true, onboardingInProgress: true })
            return;

        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (ammoInts[slot].value <= 0)
                ammoInts[slot].value = maxAmmo[slot];
        }
    }

    public void DirectShootingOrder()
    {
        if (wantsToShoot && canShoot[weaponInt.value])
            StartRoutine(Fire(weaponInt.value));
    }

    public void SpawnBullet(int index)
    {
        var muzzle = gameData.mainCamera!.Transform;
        if (Instantiate(bullets[index], muzzle.Position, muzzle.Rotation).TryFind(out WeaponBehavior? shot))
            shot.audioPlayerImpact = impactAudios[index];

        // Fire has already taken the shot from the count, so the last one starts the countdown
        // here.
        UpdateAmmoDisplay();
        gameData.onShoot.Dispatch();
        var (fired, feedback) = (WeaponType)index switch
        {
            WeaponType.Big => (gameData.onShootBig, "Shoot_Big"),
            WeaponType.Medium => (gameData.onShootMid, "Shoot_Mid"),
            _ => (gameData.onShootSmall, "Shoot_Small"),
        };
        fired.Dispatch();
        Feedback.Execute(feedback);
    }

    public OnboardingManager? GetOnboardingManager() => _localOnboardingManager ??= gameData.GetManager<OnboardingManager>();

    protected override void OnCreate()
    {
        weaponInt.BindListener(UpdateAmmoDisplay);
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.onLevelEnd.BindListener(OnLevelEnd);
        LoadStartAmmo();
        gameData.targetsRemaining.BindListener(CheckWinOrLose);
        gameData.onLevelLoaded.BindListener(OnLevelLoaded);
    }

    protected override void OnFrame()
    {
        // Compared each frame, which covers a change of slot as well as a shot. A shot fired below
        // shows in the next frame.
        var shotsLeft = ammoInts[weaponInt.value].value;
        if (gameData.ammunition.value != shotsLeft)
            gameData.ammunition.value = shotsLeft;
        gameData.isFiring.value = wantsToShoot;
        DirectShootingOrder();
    }

    private void OnLevelStart()
    {
        // Stopped first, because LoadStartAmmo checks the outcome and may start a countdown of its
        // own, which must not be cancelled.
        StopOutOfAmmo();
        LoadStartAmmo();
    }

    private void OnLevelLoaded()
    {
        wantsToShoot = false;
        weaponInt.value = 0;
    }

    // An empty slot waits out its cooldown too.
    private Routine Fire(int slot)
    {
        // Blocks a second Fire for this slot until the wait is over. The other slots have their
        // own flags and can fire meanwhile.
        canShoot[slot] = false;
        if (ammoInts[slot].value > 0)
        {
            ammoInts[slot].value--;
            gunAudio[slot].PlaySource();
            SpawnBullet(slot);
        }

        yield return Wait.Seconds(gunCooldown[slot]);
        canShoot[slot] = true;
    }
}

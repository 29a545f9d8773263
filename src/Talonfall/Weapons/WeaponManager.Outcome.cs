/*
 * Decides when a level is won or lost. CheckWinOrLose is called after a shot and when the chosen
 * slot or the number of remaining targets changes. With no target left it wins at once; with every
 * slot empty it starts a single countdown, which looks at everything again before it loses.
 * StopOutOfAmmo cancels that countdown.
 */
using Talonfall.Adverts;
using Talonfall.Targets;

namespace Talonfall.Weapons;

public sealed partial class WeaponManager
{
    /// <summary>Seconds from the last shot to the loss of the level: time for it to land, or for a refill.</summary>
    public const float OutOfAmmoDelay = 10f;

    /// <summary>The level has had a target, so having none is a win.</summary>
    public bool init;

    private RoutineHandle? _outOfAmmo;

    private bool IsUndecided => gameData.IsPlaying && gameData.levelState.value == LevelState.Ongoing;

    private bool IsOutOfAmmo => Array.TrueForAll(ammoInts, static shots => shots.value <= 0);

    public void CheckWinOrLose()
    {
        init |= gameData.targetsRemaining.value > 0;
        if (!init || !IsUndecided)
            return;

        // Targets come first, so a last shot that clears the level wins even with all slots empty.
        // Repeated calls leave a running countdown alone.
        if (gameData.targetsRemaining.value <= 0)
            Win();
        else if (IsOutOfAmmo)
            _outOfAmmo ??= StartRoutine(CountDown());
    }

    public void StopOutOfAmmo()
    {
        _outOfAmmo?.Stop();
        _outOfAmmo = null;
        gameData.outOfAmmo.value = false;
    }

    private Routine CountDown()
    {
        gameData.outOfAmmo.value = true;
        yield return Wait.Seconds(OutOfAmmoDelay);
        // Cleared before the check, so that when a refill averts the loss, a later shortage can
        // start a new countdown.
        _outOfAmmo = null;
        if (IsOutOfAmmo && gameData.targetsRemaining.value > 0 && IsUndecided)
            Lose();
    }

    private void Win()
    {
        if (gameManager is not { } manager)
            return;

        // Completing the level moves the number on.
        manager.LevelComplete(false);
        AfterAdvert("LevelComplete", gameData.levelNumber.value - 1, () => manager.LevelComplete(true));
    }

    private void Lose()
    {
        gameData.failReason.value = "OutOfAmmo";
        if (gameManager is not { } manager)
            return;

        manager.LevelFail(false);
        AfterAdvert("LevelFail", gameData.levelNumber.value, () => manager.LevelFail(true));
    }

    private void AfterAdvert(string placement, int level, Action endLevel)
    {
        if (ShootEventManager.CheckForNoClaimMultiplier(level) && !gameData.adsAfterEndView.value)
            KeelAdsObject.Instance.ShowInterstitial(placement, _ => endLevel());
        else
            endLevel();
    }
}

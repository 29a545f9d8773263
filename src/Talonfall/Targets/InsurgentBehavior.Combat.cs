using Talonfall.Enemies;

namespace Talonfall.Targets;

// Shooting back at the aircraft.
public sealed partial class InsurgentBehavior
{
    public void SetRPG()
    {
        Find<AirDefenceBehavior>()?.Enabled = true;
        alertedBlink = true;
        infantryType = InfantryType.Rpg;
        ChangeType();
    }

    public void ReloadRPG() => animator.SetTrigger("Reload");

    /// <summary>Stops and shoulders the launcher.</summary>
    public void TakeAim()
    {
        HoldPosition();
        animator.SetTrigger("Aiming");
    }

    /// <summary>Puts his own weapon away and leaves it to the gun to carry him.</summary>
    public void ManGun()
    {
        HoldPosition();
        animator.CrossFade("FLAK", 0f);
        weapon?.SetActive(false);
        Body.IsKinematic = true;
        attachToShootable = true;
    }

    private void HoldPosition()
    {
        (isMoving, isNavigating, doNotBake) = (false, false, true);
        UnbakeMesh();
    }
}

using Talonfall.Weapons;

namespace Talonfall.Ammunition;

/// <summary>Counts down the seconds left once every slot is empty. It must start active, or it never hears of it.</summary>
public sealed class UIOutOfAmmo : Component
{
    public Text countdownTextMesh = null!;

    /// <summary>At every count.</summary>
    public EventField countdownEvent = new();

    public void OutOfAmmo(bool value) => Owner.SetActive(value);

    protected override void OnCreate()
    {
        Game.Data.outOfAmmo.BindListener(OutOfAmmo);
        Owner.SetActive(false);
    }

    protected override void OnActivate() => StartRoutine(CountDown());

    // Otherwise it would come back with its view, and count from the top.
    protected override void OnDeactivate() => Owner.SetActive(false);

    private Routine CountDown()
    {
        for (var seconds = (int)WeaponManager.OutOfAmmoDelay; seconds > 0; seconds--)
        {
            countdownTextMesh.Value = seconds.ToString();
            countdownEvent.Invoke();
            yield return Wait.Seconds(1f);
        }
        Owner.SetActive(false);
    }
}

namespace Talonfall.Weapons;

/// <summary>Shows a weapon's crosshair while its slot is chosen, and makes it jump with each shot.</summary>
public sealed class SlotCrosshair : GameBehavior
{
    private const float SettlingRate = 12f;

    public WeaponType slot;
    public SceneObject reticle = null!;

    /// <summary>The scale that a shot throws the reticle out to.</summary>
    public float kick = 1.2f;

    protected override void OnCreate()
    {
        gameData.chosenWeapon.BindListener(ShowIfChosen);
        gameData.onShoot.BindListener(Kick);
        ShowIfChosen();
    }

    protected override void OnFrame()
    {
        if (!reticle.Transform.LocalScale.IsNear(Vector3.One))
            reticle.Scaled(Maths.Lerp(reticle.Transform.LocalScale.X, 1f, SettlingRate * Time.Delta));
    }

    private void ShowIfChosen()
    {
        reticle.SetActive(gameData.chosenWeapon.value == (int)slot);
        Kick();
    }

    private void Kick() => reticle.Scaled(kick);
}

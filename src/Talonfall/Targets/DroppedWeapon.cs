namespace Talonfall.Targets;

/// <summary>Lets a soldier's weapon fall flat on the ground once he has let go of it.</summary>
public sealed class DroppedWeapon : Component
{
    private const float RestingHeight = 0.12f;
    private const float FallSeconds = 0.7f;

    protected override void OnAncestryChanged()
    {
        if (Transform.Parent is not null || !IsRunning)
            return;

        Transform.MoveTo(Transform.Position with { Y = RestingHeight }, FallSeconds).WithEase(Ease.OutBounce);
        Transform.RotateTo(Quaternion.Euler(0f, Transform.EulerAngles.Y + 70f, 90f), FallSeconds);
    }
}

namespace Talonfall.Scenery;

/// <summary>Ways out for an object, for event fields to call.</summary>
public sealed class DestroyMe : Component
{
    private const float ExitDelay = 1f;

    public void Destroy() => Destroy(Owner);

    /// <summary>Moves up to the parent's parent a second from now, if kill signs are set to detach.</summary>
    public void ExitParent()
    {
        if (Owner.Exists() && Owner.ActiveInHierarchy && Game.Data.skullUnparenting.value)
            StartRoutine(ExitLater());
    }

    private Routine ExitLater()
    {
        yield return Wait.Seconds(ExitDelay);
        Transform.SetParent(Transform.Parent?.Parent);
    }
}

namespace Talonfall.Targets;

/// <summary>An unseen volume at which marching soldiers and driving vehicles halt.</summary>
public sealed class StopWalkTrigger : Component, ITriggerListener
{
    public LayerMask layerMask;

    public void OnTriggerEnter(Collider other)
    {
        if (!layerMask.Contains(other.Owner.Layer))
            return;

        other.Find<InsurgentBehavior>()?.StopWalking();
        other.Find<VehicleBehavior>()?.StopDriving();
    }

    protected override void OnFirstFrame() => Find<MeshRenderer>()?.Enabled = false;
}

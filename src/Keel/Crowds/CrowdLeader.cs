using Keel.Characters;

namespace Keel.Crowds;

/// <summary>Drives its followers' computation: their turning each physics step, their directions and pack every few steps and at each touch.</summary>
public class CrowdLeader : KeelBehavior
{
    public int refreshTickRate = 10;

    /// <summary>Kept for the debug drawing of the circles.</summary>
    public bool debugCircle;

    public List<CrowdInputs> Crowd = [];

    private int _refreshTicks;
    private BaseCharacterController? _characterController;

    protected override void OnCreate()
    {
        _refreshTicks = refreshTickRate;
        _characterController = Find<BaseCharacterController>();
        if (_characterController is null)
            return;
        _characterController.Inputs.OnTouchBegan += Compute;
        _characterController.Inputs.OnTouchEnded += Compute;
    }

    protected override void OnDestroy()
    {
        if (_characterController is null)
            return;
        _characterController.Inputs.OnTouchBegan -= Compute;
        _characterController.Inputs.OnTouchEnded -= Compute;
    }

    protected override void OnPhysicsStep()
    {
        if (Crowd.Count == 0)
            return;
        Crowd[0].SetRotation();
        if (++_refreshTicks < refreshTickRate)
            return;
        _refreshTicks = 0;
        Compute();
    }

    public virtual void Compute()
    {
        if (Crowd.Count > 0)
            Crowd[0].Compute();
    }
}

/*
 * Runs on the leader and acts only through the first entry of Crowd, whose methods serve the whole
 * list. CrowdInputs.SetTarget assigns that list, and the followers then add and remove themselves.
 * Physics steps and the leader's touch events both end in Compute.
 */
using Keel.Characters;
using Keel.Debugging;

namespace Keel.Crowds;

/// <summary>Drives its followers' computation: their turning each physics step, their directions and pack every few steps and at each touch.</summary>
public class CrowdLeader : KeelBehavior
{
    [Tweak]
    public int refreshTickRate = 10;

    /// <summary>Kept for the debug drawing of the circles.</summary>
    [Tweak]
    public bool debugCircle;

    public List<CrowdInputs> Crowd = [];

    private int _refreshTicks;
    private BaseCharacterController? _characterController;

    protected override void OnCreate()
    {
        // Starts full, so the first physics step that finds a follower computes at once; with a
        // rate of 10 the next comes ten steps later.
        _refreshTicks = refreshTickRate;
        _characterController = Find<BaseCharacterController>();
        if (_characterController is null)
            return;
        // A touch can start or stop the leader, so the crowd answers now and does not wait for the
        // tick count.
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
        // An empty crowd does not advance the count either.
        if (Crowd.Count == 0)
            return;
        Crowd[0].SetRotation();
        if (debugCircle && Debugging.KeelDebug.IsEnable)
        {
            var lift = Vector3.UnitY * 0.05f;
            Debugging.KeelDebug.DrawCircle(Crowd[0].circleCenter + lift, Crowd[0].circleRadius, 30, Color.Red);
            Debugging.KeelDebug.DrawCircle(Transform.Position + lift, Crowd[0].circleRadius * 2f, 30, new Color(1f, 0.92156863f, 0.015686275f, 1f));
        }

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

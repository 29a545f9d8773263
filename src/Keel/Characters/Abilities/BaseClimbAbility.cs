namespace Keel.Characters.Abilities;

/// <summary>Enters its state when the character is steered into a walkable wall, and climbs for as long as it is.</summary>
public class BaseClimbAbility : BaseSimpleMoveAbility
{
    // Metres.
    private const float ProbeHeight = 0.1f;
    private const float Reach = 0.5f;

    // The input must stay within 60 degrees of the wall.
    private const float LeastAlignment = 0.5f;

    public float frontRaycastDistance = 0.5f;

    private string _stateName = "Climbing";

    public BaseClimbAbility() => ignoreYAxis = false;

    public event Action? OnClimbing;

    private bool IsClimbing => _characterController?.HasState(_stateName) == true;

    // The state's object stays inactive until the first climb, so this cannot wait for the ability's creation.
    public override void Init()
    {
        var known = _characterState;
        base.Init();
        if (_characterState == known)
            return;

        _stateName = _characterState!.name;
        _characterState.OnStateUpdateDisabled += UpdateDisabled;
    }

    protected override void OnPhysicsStep() => Climb();

    protected virtual void UpdateDisabled()
    {
        if (IsClimbing || !FindsWall(transform.Position + Vector3.Up * ProbeHeight, Inputs!.direction, frontRaycastDistance, out var wall))
            return;

        LookAtWall(wall);
        StartClimbing();
    }

    protected virtual void Climb()
    {
        if (!CanExecute() || !IsClimbing)
            return;

        var turnsAway = !Inputs!.direction.IsNear(Vector3.Zero) && Vector3.Dot(transform.Forward, Inputs.direction) < LeastAlignment;
        Move(Vector3.Up);
        if (!Inputs.touchDown || turnsAway || !FindsWall(transform.Position, transform.Forward, Reach, out _))
            StopClimbing();
    }

    protected virtual void LookAtWall(RayHit hit) => transform.LookAt(transform.Position - hit.Normal);

    protected virtual void StartClimbing()
    {
        _characterController!.SetState(_stateName);

        // Another state may block the climb; with its gravity off the character would float away.
        if (!IsClimbing)
            return;

        rigidbody?.Velocity = Vector3.Zero;
        rigidbody?.UseGravity = false;
        OnClimbing?.Invoke();
    }

    protected virtual void StopClimbing()
    {
        _characterController!.DisableState(_stateName);
        rigidbody?.UseGravity = true;
        rigidbody?.Velocity = velocity.x0z();
    }

    private bool FindsWall(Vector3 from, Vector3 direction, float distance, out RayHit wall) =>
        Physics.Raycast(from, direction, out wall, distance, gameData.walkableLayerMask, triggers: false);
}

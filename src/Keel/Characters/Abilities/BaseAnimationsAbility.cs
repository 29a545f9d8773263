/*
 * On each frame passes the character's speed and ground state to the animator, and sets "Dead"
 * once the controller reports a death. Creation checks which of the three parameters the animator
 * has, and the later updates rely on those stored answers.
 */
namespace Keel.Characters.Abilities;

/// <summary>Feeds the animator's "Velocity", "Grounded" and "Dead", also in menus and after death.</summary>
public class BaseAnimationsAbility : BaseAbility
{
    public float minVelocity = 0.49f;
    public AxisBoolean velocityIgnoreAxis = new(false, true, false);

    private bool _hasVelocityParameter;
    private bool _hasGroundedParameter;
    private bool _hasDeadParameter;

    /// <summary>
    /// Leaves out the play state and isDead, which the base method would require.
    /// </summary>
    public override bool CanExecute() => Enabled && animator is not null && rigidbody is not null;

    public Vector3 GetVelocity() => velocityIgnoreAxis.Choose(Vector3.Zero, velocity);

    public void SetBoolActive(string name) => SetBool(name, true);

    public void SetBoolInactive(string name) => SetBool(name, false);

    protected override void OnCreate()
    {
        // Must come first: it finds the controller that the next line subscribes to.
        base.OnCreate();
        _characterController?.OnDeath += OnDeath;
        CheckAnimatorParameters();
        SetBoolInactive("Dead");
    }

    protected override void OnDestroy() => _characterController?.OnDeath -= OnDeath;

    protected override void OnFrame() => SetAnimations();

    protected virtual void CheckAnimatorParameters()
    {
        _hasVelocityParameter = Check("Velocity", "float");
        _hasGroundedParameter = Check("Grounded", "bool");
        _hasDeadParameter = Check("Dead", "bool");
    }

    protected virtual void SetAnimations()
    {
        if (!CanExecute())
            return;

        // The speed has a floor: standing still sends 0.49 by default, while a speed of 3 is sent
        // as it is.
        if (_hasVelocityParameter)
            animator!.SetFloat("Velocity", MathF.Max(minVelocity, GetVelocity().Length()));
        if (_hasGroundedParameter)
            animator!.SetBool("Grounded", _characterController!.HasState(BaseGroundedAbility.Grounded));
    }

    protected virtual void OnDeath()
    {
        if (_hasDeadParameter)
            SetBoolActive("Dead");
    }

    private bool Check(string parameter, string kind)
    {
        // Null means that there is no animator, which counts as a missing parameter but is not
        // logged.
        var has = animator?.HasParameter(parameter);
        if (has == false)
            Log.Info($"{Owner} animator doesn't have '{parameter}' {kind} parameter", this);
        return has == true;
    }

    /// <summary>
    /// Asks the animator again for the given name, so an unknown one is ignored.
    /// </summary>
    private void SetBool(string name, bool value)
    {
        if (animator?.HasParameter(name) == true)
            animator.SetBool(name, value);
    }
}

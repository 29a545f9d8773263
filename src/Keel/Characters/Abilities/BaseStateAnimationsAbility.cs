/*
 * Passes the entries listed for entering or leaving a state to the animator; both hooks run the
 * base class's hook first and then Apply with their own moment.
 */
namespace Keel.Characters.Abilities;

/// <summary>Sets animator parameters when its state is entered or left.</summary>
public class BaseStateAnimationsAbility : BaseAbility
{
    public enum ActivationType
    {
        OnStateEnter,
        OnStateExit,
    }

    public List<BoolParameter> boolParameters = [];
    public List<TriggerParameter> triggerParameters = [];

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        Apply(ActivationType.OnStateEnter);
    }

    public override void OnStateExit()
    {
        base.OnStateExit();
        Apply(ActivationType.OnStateExit);
    }

    /// <summary>
    /// Entries for the other moment are skipped, as are names the animator lacks. Nothing here
    /// undoes a bool by itself: one set to true on entry needs a second entry, with OnStateExit and
    /// false, to be cleared.
    /// </summary>
    private void Apply(ActivationType moment)
    {
        if (!CanExecute() || animator is not { } target)
            return;

        foreach (var parameter in boolParameters.Where(parameter => parameter.activation == moment && target.HasParameter(parameter.name)))
            target.SetBool(parameter.name, parameter.value);
        foreach (var parameter in triggerParameters.Where(parameter => parameter.activation == moment && target.HasParameter(parameter.name)))
            target.SetTrigger(parameter.name);
    }

    public sealed record BoolParameter(string name, ActivationType activation, bool value);

    public sealed record TriggerParameter(string name, ActivationType activation);
}

namespace Engine.Animation;

/// <summary>Code attached to an animator state. Each animator works on a copy of its own.</summary>
public abstract class StateBehavior
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    public virtual void OnStateUpdate(Animator animator)
    {
    }

    /// <summary>A shallow copy; override it where a behaviour changes a list it holds.</summary>
    public virtual StateBehavior Copy() => (StateBehavior)MemberwiseClone();
}

namespace Engine.Objects;

/// <summary>A piece of behaviour on a scene object. Only the calls that a type overrides cost anything.</summary>
public abstract class Component : SceneElement
{
    private bool _hadFirstFrame;
    private bool _isLeaving;
    private List<RoutineHandle>? _routines;

    /// <summary>Places in the lists of <see cref="ComponentCalls"/>.</summary>
    internal ComponentCalls.Seats Seats;

    public sealed override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>A disabled component gets no activation and no frame calls; it is still created, and its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                FollowOwner();
        }
    } = true;

    /// <summary>Among components that come alive together, lower numbers are created first; equal ones keep the order of the tree.</summary>
    public int CreationOrder { get; set; }

    public bool IsCreated { get; private set; }

    /// <summary>Between its activation and deactivation calls.</summary>
    public bool IsRunning { get; private set; }

    private bool CanHostRoutines => Owner is { ActiveInHierarchy: true } && !_isLeaving;

    /// <summary>Runs a routine up to its first wait. It stops with this component's object; on an inactive one it never starts.</summary>
    public RoutineHandle StartRoutine(Routine routine)
    {
        var handle = new RoutineHandle(routine, this);
        if (!CanHostRoutines)
        {
            Log.Warning($"{GetType().Name} - No routine starts on an inactive object", this);
            handle.Stop();
            return handle;
        }

        _routines ??= [];
        _routines.RemoveAll(static other => other.IsDone);
        _routines.Add(handle);
        RoutineScheduler.Start(handle);
        return handle;
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;

        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    public override string ToString() => Owner is null ? GetType().Name : base.ToString();

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the component becomes both enabled and active.</summary>
    protected virtual void OnActivate()
    {
    }

    /// <summary>Once, before any frame or physics call, and after whoever spawned the object has set its fields.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    /// <summary>Only for a component that was created. Its object and children are still there.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The object or one of its ancestors has a new parent. Also raised on dormant objects.</summary>
    protected internal virtual void OnAncestryChanged()
    {
    }

    /// <summary>Also raised on dormant objects.</summary>
    protected internal virtual void OnLayerChanged()
    {
    }

    /// <summary>Makes whichever calls are owed. Asking again is harmless, which is what makes activation re-entrant.</summary>
    internal void FollowOwner()
    {
        if (!CanHostRoutines)
        {
            StopAllRoutines();
        }
        else if (!IsCreated)
        {
            IsCreated = true;
            Call(static component => component.OnCreate());
        }

        var shouldRun = Enabled && CanHostRoutines;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            ComponentCalls.Join(this, _hadFirstFrame);
            Call(static component => component.OnActivate());
        }
        else
        {
            ComponentCalls.Leave(this);
            Call(static component => component.OnDeactivate());
        }
    }

    /// <summary>
    /// Owes the first-frame call again from the next activation, as an object taken back and handed out anew starts a new life.
    /// A running component is left as it is.
    /// </summary>
    public void StartAfresh()
    {
        if (!IsRunning)
            _hadFirstFrame = false;
    }

    internal void RunFirstFrame()
    {
        _hadFirstFrame = true;
        ComponentCalls.Leave(this);
        ComponentCalls.Join(this, hadFirstFrame: true);
        OnFirstFrame();
    }

    internal void SayGoodbye()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        FollowOwner();
        if (IsCreated)
            Call(static component => component.OnDestroy());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>An exception is logged, and the frame goes on.</summary>
    internal void Call(Action<Component> call)
    {
        try
        {
            call(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void TearDown()
    {
        SayGoodbye();
        MarkDestroyed();
        Owner?.Remove(this);
    }
}

namespace Keel.Pooling;

/// <summary>Sits on every pooled template and instance, and undoes what a life in play did to it.</summary>
public class PooledObject : KeelBehavior
{
    public enum ResetType
    {
        None,
        OnActivate,
        OnDeactivate,
    }

    /// <summary>The template this instance was made from.</summary>
    [Transient] public SceneObject? original;

    public ResetType resetType = ResetType.OnDeactivate;
    public bool resetScale = true;
    public bool resetVelocity = true;

    private Vector3 _initialScale;
    private Body? _rigidbody;

    /// <summary>Counts the times that the instance entered or left play, so that a <see cref="HandOut"/> can tell it is over.</summary>
    internal int HandOuts { get; set; }

    public virtual void ResetObject()
    {
        if (resetScale)
            Transform.LocalScale = _initialScale;
        if (resetVelocity && _rigidbody.Exists())
            (_rigidbody.AngularVelocity, _rigidbody.Velocity) = (Vector3.Zero, Vector3.Zero);
    }

    protected override void OnCreate() => (_rigidbody, _initialScale) = (Find<Body>(), Transform.LocalScale);

    protected override void OnActivate()
    {
        if (resetType == ResetType.OnActivate)
            ResetObject();
    }

    protected override void OnDeactivate()
    {
        if (resetType == ResetType.OnDeactivate)
            ResetObject();
    }
}

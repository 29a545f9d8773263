using static Keel.Feedbacks.FeedbackRuntimeObject;

namespace Keel.Feedbacks;

/// <summary>An effect that spawns an object as it is prepared, for the run's setters to place before it shows.</summary>
public abstract class SpawnedFeedbackData
    : FeedbackData, IFeedbackTarget, IFeedbackPosition, IFeedbackRotation, IFeedbackParent, IFeedbackScale, IFeedbackColor
{
    public bool copyTargetRotation;
    public bool copyTargetScale;
    public bool setAsTargetChild;

    /// <summary>Euler angles, applied in the object's own frame.</summary>
    public Vector3 rotationOffset;

    /// <summary>The root of this run's object. While there is none, the setters do nothing.</summary>
    private protected abstract Transform? Spawned { get; }

    public FeedbackData SetTarget(SceneObject? target)
    {
        if (target.IsMissing())
            return this;

        this.target = target;
        SetPosition(target.Transform.Position);
        if (copyTargetRotation)
            SetRotation(target.Transform.Rotation);
        if (copyTargetScale && Spawned is { } root)
            CopyScale(target.Transform.LocalScale * root.LocalScale.X);
        return setAsTargetChild ? SetParent(target.Transform) : this;
    }

    public virtual FeedbackData SetPosition(Vector3 position)
    {
        Spawned?.Position = position;
        return this;
    }

    public virtual FeedbackData SetRotation(Quaternion rotation)
    {
        Spawned?.Rotation = rotation;
        return this;
    }

    public FeedbackData SetParent(Transform? parent)
    {
        Spawned?.SetParent(parent);
        return this;
    }

    public abstract FeedbackData SetScale(Vector3 scale);

    public FeedbackData SetScale(float scale) => SetScale(new Vector3(scale));

    public abstract FeedbackData SetColor(Color color);

    private protected virtual void CopyScale(Vector3 scale) => SetScale(scale);
}

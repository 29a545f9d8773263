/*
 * Settles which scene object a virtual camera works on, by targetType, and announces each change.
 * Custom and KeelVar targets are bound while the camera initializes, while Player and Winner are
 * looked up by CheckTarget, on activation and each frame, until one exists. These routes meet in
 * SetTarget, which stores the object before raising the event.
 */
namespace Keel.Cameras;

public partial class BaseVirtualCamera
{
    public TargetType targetType = TargetType.Player;
    public KeelSceneObject? keelVarTarget;
    public SceneObject? customTarget;
    public SceneObject? target;

    public event Action<SceneObject?>? OnTargetChanged;

    /// <summary>Where the target comes from.</summary>
    public enum TargetType
    {
        Player,
        Winner,
        KeelVar,
        Custom,

        /// <summary>Only from <see cref="SetTarget"/>.</summary>
        Manual,

        /// <summary>The camera components run without one.</summary>
        None,
    }

    public virtual void SetTarget(SceneObject? target)
    {
        // Initialize marks itself done before it binds the target, so BindTarget can call back
        // into here without looping.
        Initialize();
        if (target != this.target)
        {
            this.target = target;
            OnTargetChanged?.Invoke(target);
        }
    }

    /// <summary>Picks up the player or the winner as soon as there is one.</summary>
    public virtual void CheckTarget()
    {
        Component? character = targetType switch
        {
            TargetType.Player => gameData.player,
            TargetType.Winner => gameData.winner,
            _ => null,
        };
        if (target.IsMissing() && character.Exists())
            SetTarget(character.Owner);
    }

    protected virtual void OnLevelLoaded()
    {
        if (targetType == TargetType.Player)
            CheckTarget();
    }

    private void BindTarget()
    {
        if (targetType == TargetType.Custom)
        {
            SetTarget(customTarget);
        }
        else if (targetType == TargetType.KeelVar && keelVarTarget is not null)
        {
            keelVarTarget.BindListener(SetTarget);
            // The listener covers later changes; an empty variable keeps the present target.
            SetTarget(keelVarTarget.value.OrNull() ?? target);
        }
    }
}

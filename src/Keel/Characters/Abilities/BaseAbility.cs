/*
 * Gives an ability its links to the character and the rules for when it may run. Init looks up the
 * controller and the state among the parents, and the properties then pass through to the
 * controller, giving null or a default without one. Subclasses ask CanExecute before they act, and
 * override it where they need other conditions.
 */
using Engine.Animation;
using Keel.Cameras;
using Keel.Characters.Inputs;

namespace Keel.Characters.Abilities;

/// <summary>One thing that a character can do. On a state's object it only runs while that state is active.</summary>
public abstract class BaseAbility : KeelBehavior
{
    public enum ExecutionType
    {
        Playing,
        Always,

        /// <summary>While playing, and on through the end of the level.</summary>
        PlayingThenAlways,
    }

    public ExecutionType executionType;

    protected CharacterController? _characterController;
    protected BaseCharacterState? _characterState;

    private bool _init;

    public Renderer? Renderer => _characterController?.Renderer;

    public Body? rigidbody => _characterController?.rigidbody.OrNull();

    public Animator? animator => _characterController?.animator.OrNull();

    public Transform? character => _characterController?.characters;

    public Collider? collider => _characterController?.collider.OrNull();

    public BaseInputsData? Inputs => _characterController?.Inputs;

    /// <summary>
    /// Zero when there is no body, so callers can read it without a check.
    /// </summary>
    public Vector3 velocity => rigidbody?.Velocity ?? default;

    /// <summary>The character's transform, not the ability's own.</summary>
    public Transform transform => _characterController?.Transform ?? Transform;

    public BaseCameraManager? camera => gameData.cameraManager;

    /// <summary>Whether input may move the character now.</summary>
    protected bool TakesInput => IsExecutionTypeValid() && _characterController is { isDead: false };

    public virtual void Init()
    {
        // Creation and both state callbacks call Init, in whichever order they come, so the lookup
        // runs on the first call alone.
        if (_init)
            return;

        _init = true;
        _characterController = FindInParents<CharacterController>(includeInactive: true);
        _characterState = FindInParents<BaseCharacterState>(includeInactive: true);
    }

    /// <summary>
    /// Subclasses that pass this check may use rigidbody and _characterController without a null
    /// test, since TakesInput fails without a controller.
    /// </summary>
    public virtual bool CanExecute() => Enabled && TakesInput && rigidbody is not null;

    /// <summary>
    /// While the game is playing each type passes; the type matters only outside play, where
    /// Playing gives false.
    /// </summary>
    public virtual bool IsExecutionTypeValid() => gameData.IsPlaying || executionType switch
    {
        ExecutionType.Always => true,
        ExecutionType.PlayingThenAlways => gameData.levelState.value is LevelState.Ending or LevelState.Finished,
        _ => false,
    };

    public virtual void OnStateEnter() => Init();

    public virtual void OnStateExit() => Init();

    public virtual void SetActive(bool active) => Enabled = active;

    protected override void OnCreate() => Init();
}

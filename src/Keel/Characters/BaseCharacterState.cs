using Keel.Characters.Abilities;

namespace Keel.Characters;

/// <summary>One state of a character, named by its object. The object, with the abilities on it, is active exactly while the state is.</summary>
public class BaseCharacterState : Component
{
    public string layerName = BaseCharacterController.DefaultStateLayerName;
    public bool isActiveByDefault;

    /// <summary>A muted state is never switched on, and watches for nothing.</summary>
    public bool isMuted;

    /// <summary>Switched on and off with this one, without the controller counting them as active.</summary>
    public List<string> neededStates = [];

    public bool overrideFallbackState;
    public string? fallbackState;

    // Whom the state switches off when it is set, and keeps from being set while it lasts.
    public bool blockAllStates;
    public bool blockLayerStates;
    public List<string> blockedStates = [];

    [Transient] public List<BaseAbility> abilities = [];
    [Transient] public bool isActive;

    private CharacterController? _characterController;
    private bool _hasInit;
    private List<BaseCharacterState> _neededStates = [];

    public event Action? OnStateEntered, OnStateExited;

    /// <summary>Raised each frame while the state is inactive, for abilities that watch for their moment.</summary>
    public event Action? OnStateUpdateDisabled;

    public string name => Name;

    public virtual void Init()
    {
        if (_hasInit)
            return;

        _hasInit = true;
        _characterController = FindInParents<CharacterController>(includeInactive: true);
        _characterController?.OnUpdate += UpdateDisabled;
        _neededStates = [.. neededStates.Select(needed => _characterController?.FindState(needed)).OfType<BaseCharacterState>()];
        abilities = FindAllInChildren<BaseAbility>();
        abilities.ForEach(ability => ability.Init());
        Owner.SetActive(false);
    }

    /// <summary>The entry hooks run before the object is active, and the exit hooks while it still is.</summary>
    public virtual void SetActive(bool active)
    {
        Init();
        if (active == isActive)
            return;

        // Set first: two states that need each other would otherwise switch each other on without end.
        isActive = active;
        SetNeededStates(active);
        if (active)
            OnStateEnter();
        else
            OnStateExit();
        Owner.SetActive(isActive);
    }

    public virtual void Enable()
    {
        Init();
        _characterController?.SetState(name, layerName, overrideBlocking: true);
    }

    public virtual void Disable()
    {
        Init();
        _characterController?.DisableState(name, layerName);
    }

    protected virtual void SetNeededStates(bool active) => _neededStates.ForEach(needed => needed.SetActive(active));

    protected virtual void OnStateEnter()
    {
        abilities.ForEach(static ability => ability.OnStateEnter());
        OnStateEntered?.Invoke();
    }

    protected virtual void OnStateExit()
    {
        abilities.ForEach(static ability => ability.OnStateExit());
        OnStateExited?.Invoke();
    }

    protected virtual void UpdateDisabled()
    {
        if (!isActive && !isMuted && !IsDestroyed)
            OnStateUpdateDisabled?.Invoke();
    }

    protected override void OnDestroy()
    {
        _characterController?.states.Remove(this);
        _characterController?.OnUpdate -= UpdateDisabled;
    }
}

/*
 * Keeps which of the character's states are active and enforces the rules between them.
 * SetupStates indexes the states by name and switches on the defaults, and must run before
 * SetState can find a name. SetState and DisableState decide what changes; SetStateStatus carries
 * it out, running the state's hooks and then updating the active names, the active state per layer
 * and isDead together.
 */
namespace Keel.Characters;

// Named states in layers, of which each has one active state.
public partial class BaseCharacterController
{
    public const string DefaultStateLayerName = "Default";

    private const string DeadStateName = "Dead";

    public HashSet<string> activeStates = [];

    /// <summary>Left empty, it is filled at creation with every state below the character. Of two with one name, the first counts.</summary>
    public List<BaseCharacterState> states = [];

    private readonly Dictionary<string, BaseCharacterState> _statesDictionary = [];
    private readonly Dictionary<string, BaseCharacterState?> _activeStatesDictionary = [];

    public event Action<BaseCharacterState>? OnStateChanged;

    public virtual bool HasState(string stateName) => activeStates.Contains(stateName);

    /// <summary>Names are unique across layers, so the layer makes no difference.</summary>
    public virtual bool HasState(string stateName, string layerName) => HasState(stateName);

    public virtual BaseCharacterState? GetActiveState(string layerName) => _activeStatesDictionary.GetValueOrDefault(layerName);

    /// <summary>
    /// The sort is stable, so states of one layer keep the order they were found in, and that order
    /// settles which default GetFallbackState picks.
    /// </summary>
    public virtual void RefreshStates() =>
        states = [.. FindAllInChildren<BaseCharacterState>(includeInactive: true).OrderBy(state => state.layerName, StringComparer.Ordinal)];

    /// <summary>Switches a state on, and off the others of the layer and those that it blocks, unless an active state blocks it.</summary>
    public virtual void SetState(string stateName, string layerName = DefaultStateLayerName, bool overrideBlocking = false)
    {
        if (HasState(stateName, layerName))
            return;

        if (!_statesDictionary.TryGetValue(stateName, out var state))
        {
            Log.Error($"The state {stateName} doesn't exists on {Name}", this);
            return;
        }

        // A destroyed state leaves the list but not the dictionary, so its name is still known
        // here and a new, bare state takes its place.
        state = state.OrNull() ?? AddState(stateName, layerName);
        if (state.isMuted || (!overrideBlocking && IsBlocked(stateName, layerName)))
            return;

        // Others go off before the new one comes on, so their exit hooks run ahead of its entry
        // hooks. SwitchOff sets no fallback, unlike DisableState.
        if (state.blockAllStates)
            SwitchOff(_ => true);
        if (state.blockLayerStates)
            SwitchOff(other => other.layerName == layerName);
        SwitchOff(other => state.blockedStates.Contains(other.name));
        SwitchOff(other => other != state && other.isActive && other.layerName == layerName);
        SetStateStatus(state, true);
        OnStateChanged?.Invoke(state);
    }

    /// <summary>Switches a state off and sets its fallback, always as one of the default layer.</summary>
    public virtual void DisableState(string stateName, string layerName = DefaultStateLayerName)
    {
        if (!HasState(stateName))
            return;

        var state = FindState(stateName) ?? AddState(stateName, layerName);
        // Off first, since a state still active could block its own fallback. SetState may still
        // refuse the fallback if it is muted or blocked, which can leave the layer without an
        // active state.
        SetStateStatus(state, false);
        if (GetFallbackState(state) is { } fallback)
            SetState(fallback.name);
    }

    public virtual BaseCharacterState AddState(string name, string layerName = DefaultStateLayerName)
    {
        var state = new BaseCharacterState { layerName = layerName };
        var parent = Transform.FindChild("States") ?? states.FirstOrDefault()?.Transform.Parent ?? Transform;
        parent.Owner.Containing(new SceneObject(name).With(state));
        states.Add(state);
        if (_statesDictionary.GetValueOrDefault(name).IsMissing())
            _statesDictionary[name] = state;
        return state;
    }

    public virtual void SetStateStatus(BaseCharacterState state, bool isActive)
    {
        // Hooks run inside this call, before the records change: in an entry hook HasState is
        // still false for this state.
        state.SetActive(isActive);
        if (isActive)
            activeStates.Add(state.name);
        else
            activeStates.Remove(state.name);

        // Switching off an idle state must not clear the entry of the active one: with Walk
        // active, switching off Run leaves Walk.
        if (isActive || GetActiveState(state.layerName) == state)
            _activeStatesDictionary[state.layerName] = isActive ? state : null;
        if (state.name == DeadStateName)
            isDead = isActive;
    }

    /// <summary>The state's own choice, or else the first other default state of its layer.</summary>
    public virtual BaseCharacterState? GetFallbackState(BaseCharacterState state) =>
        state.overrideFallbackState && !string.IsNullOrWhiteSpace(state.fallbackState)
            ? FindState(state.fallbackState)
            : states.Find(other => other != state && other.layerName == state.layerName && other.isActiveByDefault);

    internal BaseCharacterState? FindState(string name) => states.Find(state => state.name == name);

    protected virtual void SetupStates()
    {
        _statesDictionary.Clear();
        foreach (var state in states)
            _statesDictionary.TryAdd(state.name, state);

        // Even a state that was never active is initialised by this, which also deactivates its
        // object.
        SwitchOff(state => !state.isActiveByDefault || state.isMuted);
        foreach (var state in states.FindAll(state => state.isActiveByDefault && !state.isMuted))
            SetStateStatus(state, true);
    }

    private bool IsBlocked(string stateName, string layerName) => _activeStatesDictionary.Values.Any(active =>
        active.Exists()
        && (active.blockAllStates || (active.blockLayerStates && active.layerName == layerName) || active.blockedStates.Contains(stateName)));

    private void SwitchOff(Predicate<BaseCharacterState> which)
    {
        // FindAll returns a new list, so a hook that adds or removes states does not break the
        // loop.
        foreach (var state in states.FindAll(which))
            SetStateStatus(state, false);
    }
}

namespace Engine.Animation;

/// <summary>
/// The parameters, states and transitions that animators share, declared in that order. The first state is the one they start in.
/// </summary>
public sealed class AnimatorController : Asset
{
    private const float DefaultFade = 0.2f;

    private readonly List<AnimatorParameter> _parameters = [];

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorState.Exit> AnyStateExits { get; } = [];

    public AnimatorController Float(string name, float initial = 0f) => Declare(new(name, AnimatorParameterType.Float, initial));

    public AnimatorController Int(string name) => Declare(new(name, AnimatorParameterType.Int));

    public AnimatorController Bool(string name) => Declare(new(name, AnimatorParameterType.Bool));

    public AnimatorController Trigger(string name) => Declare(new(name, AnimatorParameterType.Trigger));

    /// <summary>Adds a state, named as its clip unless <paramref name="name"/> is given.</summary>
    /// <param name="speedParameter">A parameter that multiplies <paramref name="speed"/>, so that a stride keeps up with the ground.</param>
    /// <param name="offsetParameter">A parameter that shifts a loop by a share of its length, so that a squad is out of step.</param>
    public AnimatorController State(
        AnimationClip clip,
        string? name = null,
        float speed = 1f,
        string? speedParameter = null,
        string? offsetParameter = null,
        StateBehavior? behavior = null)
    {
        States.Add(new AnimatorState(
            name ?? clip.Name,
            clip,
            speed,
            speedParameter is null ? -1 : RequireParameter(speedParameter),
            offsetParameter is null ? -1 : RequireParameter(offsetParameter),
            behavior));
        return this;
    }

    /// <summary>Fades from one state to another as soon as all conditions hold. Earlier transitions are tried first.</summary>
    public AnimatorController Transition(string from, string to, When[] when, float fade = DefaultFade) =>
        Connect(States[RequireState(from)].Exits, to, when, fade, atEnd: false);

    /// <summary>Like <see cref="Transition"/> from every other state, and tried before theirs.</summary>
    public AnimatorController FromAny(string to, When[] when, float fade = DefaultFade) =>
        Connect(AnyStateExits, to, when, fade, atEnd: false);

    /// <summary>Goes on to another state when a clip has played through.</summary>
    public AnimatorController Then(string from, string to, float fade = DefaultFade) =>
        Connect(States[RequireState(from)].Exits, to, [], fade, atEnd: true);

    internal bool Moves(string bone) => States.Exists(state => state.Clip.TrackOf(bone) is not null);

    internal int IndexOfParameter(string name)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name == name)
                return i;
        }

        return -1;
    }

    internal int IndexOfState(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
                return i;
        }

        return -1;
    }

    private AnimatorController Declare(AnimatorParameter parameter)
    {
        _parameters.Add(parameter);
        return this;
    }

    private AnimatorController Connect(List<AnimatorState.Exit> exits, string to, When[] when, float fade, bool atEnd)
    {
        var conditions = Array.ConvertAll(when, test => new AnimatorState.Condition(RequireParameter(test.Parameter), test.Min, test.Max));
        exits.Add(new AnimatorState.Exit(RequireState(to), fade, atEnd, conditions));
        return this;
    }

    private int RequireParameter(string name) =>
        IndexOfParameter(name) is >= 0 and var index ? index : throw new ArgumentException($"'{Name}' has no parameter '{name}'.");

    private int RequireState(string name) =>
        IndexOfState(name) is >= 0 and var index ? index : throw new ArgumentException($"'{Name}' has no state '{name}'.");
}

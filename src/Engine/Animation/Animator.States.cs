/*
 * Runs the state machine: Enter starts a state, and Advance moves it on once per step. A step
 * takes at most one transition, calls the state's behaviour, moves the clips' times and then
 * raises the events passed. Two Playback objects swap roles, _current being the state played or
 * faded to and _fading the one left behind. Bones are not written here; _poseIsStale tells
 * ApplyPose that there is something to write.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    private Playback _current = new();
    private Playback _fading = new();
    private StateBehavior?[] _behaviors = [];
    private Dictionary<AnimationClip, AnimationClip>? _overrides;
    private int _state;
    /// <summary>
    /// Enter only sets this; OnStateEnter waits for the next Advance, so a state replaced before
    /// then never hears of its entry.
    /// </summary>
    private bool _entryPending;
    private float _fadeLength;
    private float _fadeTime;

    /// <summary>The state being played or faded to.</summary>
    public string? CurrentState => Prepare() ? _current.State.Name : null;

    public AnimationClip? CurrentClip => Prepare() ? _current.Clip : null;

    /// <summary>Grows by 1 with each pass through the current clip.</summary>
    public float NormalizedTime => (float)_current.Time;

    public bool IsFading => _fadeTime < _fadeLength;

    public bool HasState(string name) => Controller?.IndexOfState(name) >= 0;

    public void Play(string state, float normalizedTime = 0f) => CrossFade(state, 0f, normalizedTime);

    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        if (Prepare() && Controller.IndexOfState(state) is >= 0 and var index)
            Enter(index, seconds, normalizedTime);
        else
            Log.Warning($"The animator of '{Name}' has no state '{state}'.", this);
    }

    /// <summary>Plays another clip wherever the controller has <paramref name="original"/>, on this animator alone; null undoes it.</summary>
    public void Override(AnimationClip original, AnimationClip? replacement)
    {
        (_overrides ??= [])[original] = replacement ?? original;
        // Load leaves the time alone, so the replacement goes on from the same share of its
        // length.
        if (Prepare() && _current.State.Clip == original)
            Load(_current.State);
    }

    /// <summary>
    /// Reloads _current after choosing which side to fade from. If a 0.2 s fade is cut at 0.05 s,
    /// there is no swap: the old _fading stays and the barely visible newcomer is overwritten. At
    /// 0.1 s or later they swap.
    /// </summary>
    private void Enter(int state, float fade, float normalizedTime)
    {
        // When a fade is cut short, the new one starts from whichever side showed more.
        if (!IsFading || _fadeTime >= _fadeLength / 2f)
            (_current, _fading) = (_fading, _current);

        _state = state;
        _fadeLength = fade;
        _fadeTime = 0f;
        _current.Time = normalizedTime;
        _entryPending = true;
        Load(Controller!.States[state]);
    }

    private void Load(AnimatorState state)
    {
        _current.Load(state, _overrides?.GetValueOrDefault(state.Clip) ?? state.Clip, Skeleton);
        _poseIsStale = true;
    }

    private void Advance(float deltaTime)
    {
        if (!TakeExit(Controller!.AnyStateExits, mayRestart: false))
            TakeExit(_current.State.Exits, mayRestart: true);

        var behavior = _behaviors[_state];
        if (_entryPending)
        {
            // Cleared before the call, so that a CrossFade made inside OnStateEnter keeps its own
            // entry pending.
            _entryPending = false;
            behavior?.OnStateEnter(this);
        }

        behavior?.OnStateUpdate(this);

        var from = _current.Time;
        // Tests the time before the step, so the step in which a one-shot clip reaches its end
        // still poses its last frame.
        _poseIsStale |= IsFading || (!_current.Clip.IsStill && (_current.Clip.Loops || from < 1));
        if (IsFading)
        {
            _fadeTime += deltaTime;
            Run(_fading, deltaTime);
        }

        Run(_current, deltaTime);
        // Both ends use the offset that Run has just set, so a changed offset does not widen the
        // range.
        if (_current.Clip.Events.Count > 0)
            RaiseEvents(_current.Clip, from + _current.Offset, _current.Time + _current.Offset);
    }

    private bool TakeExit(List<AnimatorState.Exit> exits, bool mayRestart)
    {
        foreach (var exit in exits)
        {
            // Exits from any state skip the current one, or a condition that keeps holding would
            // restart it at each step.
            if ((mayRestart || exit.Target != _state) && (!exit.AtEnd || _current.Time >= 1) && AllHold(exit.Conditions))
            {
                UseUpTriggers(exit.Conditions);
                Enter(exit.Target, exit.Fade, 0f);
                return true;
            }
        }

        return false;
    }

    private void Run(Playback playback, float deltaTime)
    {
        var state = playback.State;
        var speed = state.SpeedParameter < 0 ? state.Speed : state.Speed * _values[state.SpeedParameter];
        // Time counts passes, not seconds: 0.5 s at speed 2 through a 4 s clip adds 0.25.
        playback.Time += deltaTime * speed / playback.Clip.Length;

        // A state that is fading out keeps its offset: the parameter now belongs to its successor.
        if (playback == _current)
            playback.Offset = state.OffsetParameter < 0 || !playback.Clip.Loops ? 0f : _values[state.OffsetParameter];
    }

    private void RaiseEvents(AnimationClip clip, double from, double to)
    {
        var lastPass = clip.Loops ? Math.Floor(to) : 0;
        // Starts one pass early because an event at the clip's very end falls on the next whole
        // number: from 1.0, the end of pass 0 is still due. The range includes from but not to, so
        // adjoining steps do not raise an event twice.
        for (var pass = clip.Loops ? Math.Floor(from) - 1 : 0; pass <= lastPass; pass++)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var at = pass + clip.Events[i].Time / clip.Length;
                if (at >= from && at < to)
                    Find<IAnimationEventListener>()?.DispatchEvent(clip.Events[i].Name);
            }
        }
    }
}

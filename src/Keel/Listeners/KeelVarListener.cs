/*
 * Connects one variable or event to the event fields and decides when its changes are handled.
 * Bind, called at the moment set in bindType or by other code, goes through SetKeelVar, which
 * subscribes the handlers or, with callManually, registers this component to be refreshed on
 * demand. Both ways end in the handler for the variable's kind, which runs the check and raises
 * the events. A new kind of variable needs a case in SetListening and in both Refresh methods that
 * pass on a value.
 */
namespace Keel.Listeners;

/// <summary>Passes the changes of one variable or event on to event fields, dropping repeats and, optionally, values that fail a check.</summary>
public partial class KeelVarListener : KeelBehavior, IKeelVarListener
{
    public enum BindType
    {
        /// <summary>At creation.</summary>
        Init,

        /// <summary>Before the first frame.</summary>
        Start,
        OnActivate,
        /// <summary>
        /// No lifecycle method asks for this moment, so nothing is bound until other code calls
        /// Bind or SetKeelVar.
        /// </summary>
        Manual,
    }

    public KeelAsset? keelVar;

    /// <summary>Inverts what <see cref="boolEvent"/> carries, and nothing else.</summary>
    public bool reverseBool;

    public BindType bindType;

    /// <summary>Handles the current value when binding. A flag that is false then counts as a repeat and raises nothing.</summary>
    public bool callOnBinding = true;

    /// <summary>
    /// Handles the current value at each activation; a number, text, flag or vector already seen is
    /// then dropped as a repeat.
    /// </summary>
    public bool callOnActivate;

    /// <summary>Leaves it to the variable's owner, or to <see cref="refreshKeelEvent"/>, to say when a change is shown.</summary>
    public bool callManually;

    /// <summary>
    /// Bound by Bind, and only when callManually is set.
    /// </summary>
    public KeelEvent? refreshKeelEvent;

    /// <summary>Raised for every passing change of a variable, before the typed event.</summary>
    public EventField eventField = new();

    /// <summary>Raised when the event listened to is dispatched.</summary>
    public EventField eventEvent = new();

    public BoolEventField boolEvent = new();
    public FloatEventField floatEvent = new();
    public IntEventField intEvent = new();
    public StringEventField stringEvent = new();
    public Vector2EventField vector2Event = new();
    public Vector3EventField vector3Event = new();
    public SpriteEventField spriteEvent = new();
    public Texture2DEventField texture2DEvent = new();
    public StringEventField enumEvent = new();

    /// <summary>Carries the result of every check that runs.</summary>
    public BoolEventField comparisonEvent = new();

    public EventField trueEvent = new();
    public EventField falseEvent = new();

    /// <summary>Serves only as a check of a <see cref="KeelVarMultipleListeners"/>.</summary>
    public bool isManaged;

    /// <summary>
    /// Lets Bind take effect once, so that a call from other code and the one at the chosen moment
    /// do not subscribe the handlers twice. A later change of variable goes through SetKeelVar.
    /// </summary>
    private bool _isBound;
    private Tween? _refreshTween;

    public void Bind()
    {
        // A missing variable leaves the component unbound, so Bind can be called again once there
        // is one.
        if (keelVar.IsMissing() || _isBound)
            return;
        _isBound = true;
        SetKeelVar(keelVar);
        if (callManually)
            refreshKeelEvent?.BindListener(Refresh);
    }

    public virtual void SetKeelVar(KeelAsset? asset)
    {
        if (keelVar.Exists() && keelVar != asset)
        {
            // Has to run before keelVar is replaced, since SetListening finds what to unsubscribe
            // from in that field. Both ways of listening are ended, whichever was in use.
            Unbind();
            keelVar.RemoveManualListener(this);
        }
        if (asset.IsMissing())
            return;

        keelVar = asset;
        if (callManually)
            asset.AddManualListener(this);
        else
            SetListening(true);
        // Comes before the value is remembered; the other way round, the first value would count
        // as a repeat and raise nothing.
        if (callOnBinding)
            Refresh();
        // With callOnBinding off and a whole number at 3, another dispatch of 3 is now a repeat,
        // while 4 is announced. A text is not remembered here, so on a first binding its next
        // dispatch passes even if it is unchanged.
        if (!IsKeelString)
            RememberCurrentValue();
    }

    /// <summary>
    /// Leaves the registration as a manual listener in place; SetKeelVar and OnDestroy remove that
    /// themselves.
    /// </summary>
    public void Unbind() => SetListening(false);

    public virtual bool IsCalledManually() => callManually;

    /// <summary>
    /// The handlers still drop repeats, so refreshing an unchanged number raises nothing, whereas
    /// an event is raised again each time.
    /// </summary>
    public virtual void Refresh()
    {
        switch (keelVar)
        {
            case KeelEvent: OnEventDispatch(); break;
            case KeelBool flag: OnValueChanged(flag.value); break;
            case KeelFloat real: OnValueChanged(real.value); break;
            case KeelInt whole: OnValueChanged(whole.value); break;
            case KeelString text: OnValueChanged(text.value); break;
            case KeelVector2 vector: OnValueChanged(vector.value); break;
            case KeelVector3 vector: OnValueChanged(vector.value); break;
            case KeelSprite sprite: OnValueChanged(sprite.value); break;
            case KeelTexture2D texture: OnValueChanged(texture.value); break;
            case not null when IsKeelEnum: OnEnumChanged(keelVar.GetStringValue()); break;
        }
    }

    /// <summary>
    /// Handles a given value, which may differ from the variable's own, as the steps of a replay
    /// do. The type has to match exactly: an int given for a KeelFloat fits no case and is ignored.
    /// An enum member is given by its name.
    /// </summary>
    public virtual void Refresh<T>(T value)
    {
        switch (keelVar)
        {
            case KeelBool when value is bool flag: OnValueChanged(flag); break;
            case KeelFloat when value is float real: OnValueChanged(real); break;
            case KeelInt when value is int whole: OnValueChanged(whole); break;
            case KeelString when value is string text: OnValueChanged(text); break;
            case KeelVector2 when value is Vector2 vector: OnValueChanged(vector); break;
            case KeelVector3 when value is Vector3 vector: OnValueChanged(vector); break;
            case KeelSprite when value is Sprite sprite: OnValueChanged(sprite); break;
            case KeelTexture2D when value is Texture texture: OnValueChanged(texture); break;
            case not null when IsKeelEnum: OnEnumChanged(value as string); break;
        }
    }

    /// <summary>
    /// Replays the change from the last value seen to the current one through the handlers, so a
    /// number can be shown counting from 10 to 50. Both ends are read at the call, so a change
    /// during the delay does not move the target. It needs a value seen before, which binding
    /// provides; until then the numbers hold their extreme starting values. Other kinds have no
    /// values in between and do nothing.
    /// </summary>
    public virtual void Refresh(float delay, float duration)
    {
        // Two replays at once would send their values to the same handlers in turn.
        _refreshTween?.Kill();
        _refreshTween = keelVar switch
        {
            KeelFloat real => Replay(_previousFloat, real.value),
            KeelInt whole => Replay(_previousInt, whole.value),
            KeelVector2 vector => Replay(_previousVector2, vector.value),
            KeelVector3 vector => Replay(_previousVector3, vector.value),
            _ => null,
        };

        Tween Replay<T>(T from, T to) => Tweens.Between(from, to, duration, Refresh).WithDelay(delay).WithTarget(this);
    }

    protected override void OnCreate() => BindAt(BindType.Init);

    protected override void OnActivate()
    {
        // Binds first; if that has already handled the value, the refresh below finds a repeat in
        // the kinds that are remembered.
        BindAt(BindType.OnActivate);
        if (callOnActivate && !isManaged)
            Refresh();
    }

    protected override void OnFirstFrame() => BindAt(BindType.Start);

    protected override void OnDestroy()
    {
        // The replay calls back into this component, so it must not outlive it.
        _refreshTween?.Kill();
        keelVar?.RemoveManualListener(this);
        Unbind();
    }

    private void BindAt(BindType moment)
    {
        // A managed listener does not bind itself at any of these moments.
        if (!isManaged && bindType == moment)
            Bind();
    }

    /// <summary>
    /// Subscribes or unsubscribes the handler for the variable's kind. The overload of
    /// OnValueChanged follows from the variable's value type, so a KeelInt gets the one for int.
    /// Both directions have to name the same method, or the subscription would stay behind.
    /// </summary>
    private void SetListening(bool listening)
    {
        switch (keelVar)
        {
            case KeelEvent signal when listening: signal.BindListener(OnEventDispatch); break;
            case KeelEvent signal: signal.UnbindListener(OnEventDispatch); break;
            case KeelBool flag: Set(flag, OnValueChanged); break;
            case KeelFloat real: Set(real, OnValueChanged); break;
            case KeelInt whole: Set(whole, OnValueChanged); break;
            case KeelString text: Set(text, OnValueChanged); break;
            case KeelVector2 vector: Set(vector, OnValueChanged); break;
            case KeelVector3 vector: Set(vector, OnValueChanged); break;
            case KeelSprite sprite: Set(sprite, OnValueChanged); break;
            case KeelTexture2D texture: Set(texture, OnValueChanged); break;
            case not null when IsKeelEnum && listening: keelVar.OnStringValueChanged += OnEnumChanged; break;
            case not null when IsKeelEnum: keelVar.OnStringValueChanged -= OnEnumChanged; break;
        }

        void Set<T>(KeelVar<T> variable, Action<T> handler)
        {
            if (listening)
                variable.BindListener(handler);
            else
                variable.UnbindListener(handler);
        }
    }
}

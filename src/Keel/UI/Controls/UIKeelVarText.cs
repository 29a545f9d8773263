namespace Keel.UI.Controls;

/// <summary>Writes a variable into the text on its object, at once or by counting to it.</summary>
public partial class UIKeelVarText : KeelBehavior, IKeelVarListener
{
    public KeelAsset? keelVar;

    /// <summary>Writes the text as soon as a variable is bound, and also while the object is inactive.</summary>
    public bool callOnInitialization;

    /// <summary>A number is written only when a manager or <see cref="refreshKeelEvent"/> asks for it.</summary>
    public bool callManually;
    public KeelEvent? refreshKeelEvent;
    public EventField onRefresh = new();

    public bool animate;
    public AnimationType animationType;

    /// <summary>Each count starts from zero.</summary>
    public bool animateFromDefault;
    public float delay;
    public float duration = 0.5f;

    private KeelAsset? _bound;
    private Tween? _refreshTween;

    // Set once the text follows a variable's value text; from then on only an active text writes numbers.
    private bool _callOnInitialization;

    public enum AnimationType { OnUpdate, OnActivate, Manually }

    private Text? Label => field ??= Find<Text>();

    private bool IsNumeric => keelVar is KeelFloat or KeelInt or KeelVector2 or KeelVector3;

    public bool IsCalledManually() => callManually;

    /// <summary>Follows another variable. Null stops the following, and the last variable stays on show.</summary>
    public virtual void SetKeelVar(KeelAsset? asset)
    {
        Unbind();
        if (Label is null || asset is null)
            return;

        _bound = keelVar = asset;
        if (callManually)
            asset.AddManualListener(this);

        if (callOnInitialization && IsNumeric)
        {
            Refresh();
        }
        else if (callOnInitialization)
        {
            SetStringText(asset.GetStringValue());
        }

        if (!animate || animationType == AnimationType.OnUpdate)
            FollowChanges(asset);
    }

    /// <summary>Drops what the text follows; leaving the old variable's text subscription would let it overwrite the new one.</summary>
    public void Unbind()
    {
        (_bound as IKeelVar)?.UnbindListener(Refresh);
        _bound?.OnStringValueChanged -= SetStringText;
        _bound?.RemoveManualListener(this);
        _bound = null;
    }

    public void RefreshButton() => Refresh();

    public virtual void Refresh()
    {
        if (keelVar is null || Label is null)
            return;

        if (animate)
        {
            Animate();
        }
        else
        {
            // A count still running would end on an older value.
            _refreshTween?.Kill();
            WriteCurrentValue(keelVar);
        }

        onRefresh.Invoke();
    }

    /// <summary>Counts from the value last shown to the variable's, in scaled time.</summary>
    public virtual void Refresh(float delay, float duration)
    {
        _refreshTween?.Kill();
        _refreshTween = keelVar switch
        {
            KeelFloat number => Count(_previousFloat, number.value),
            KeelInt number => Count(_previousInt, number.value),
            KeelVector2 vector => Count(_previousVector2, vector.value),
            KeelVector3 vector => Count(_previousVector3, vector.value),
            _ => null,
        };
        if (!IsNumeric && keelVar is not null)
            SetStringText(keelVar.GetStringValue());

        Tween? Count<T>(T? from, T to) where T : struct
        {
            if (from is null)
            {
                Refresh(to);
                return null;
            }

            return Tweens.Between(from.Value, to, duration, Refresh).WithDelay(delay).WithTarget(this);
        }
    }

    /// <summary>Shows a value of the variable's type in its place, on a text that is manual or animated.</summary>
    public virtual void Refresh<T>(T value)
    {
        if (!callManually && !animate)
            return;

        switch (value)
        {
            case float number when keelVar is KeelFloat:
                SetFloatText(number);
                break;
            case int number when keelVar is KeelInt:
                SetIntText(number);
                break;
            case Vector2 vector when keelVar is KeelVector2:
                SetVector2Text(vector);
                break;
            case Vector3 vector when keelVar is KeelVector3:
                SetVector3Text(vector);
                break;
        }
    }

    public void Animate()
    {
        if (!animate)
            return;

        if (animateFromDefault)
        {
            // Only the zero of the variable's own type is taken.
            Refresh(0f);
            Refresh(0);
            Refresh(Vector2.Zero);
            Refresh(Vector3.Zero);
        }

        Refresh(delay, duration);
    }

    protected override void OnCreate()
    {
        SetKeelVar(keelVar);
        if (callManually)
            refreshKeelEvent?.BindListener(Refresh);
    }

    protected override void OnActivate()
    {
        if (animate && animationType == AnimationType.OnActivate)
            Animate();
        else
            Refresh();
    }

    protected override void OnDestroy()
    {
        Unbind();
        _refreshTween?.Kill();
    }

    private void FollowChanges(KeelAsset asset)
    {
        if (!IsNumeric)
        {
            asset.OnStringValueChanged += SetStringText;
            _callOnInitialization = true;
        }
        else if (!callManually)
        {
            ((IKeelVar)asset).BindListener(Refresh);
        }
    }
}

namespace Keel.UI.Widgets;

/// <summary>A marker that follows an object of the world, stays inside the screen's edges and turns an arrow towards it.</summary>
public class UIPointer : KeelBehavior
{
    public TargetType targetType;
    public SceneObject? customTarget;
    public KeelSceneObject? keelVarTarget;

    /// <summary>The object whose renderer marks the target's centre; empty for its first renderer.</summary>
    public string rendererName = "";
    public VisibilityType visibilityType = VisibilityType.Hidden;

    /// <summary>Pixels kept from the screen's edges, at the reference aspect.</summary>
    public float followMargin = 100f;

    /// <summary>The share of the remaining turn that the arrow makes each frame.</summary>
    public float rotationLerp = 0.3f;
    public bool hidePointerWhenVisible = true;

    /// <summary>The arrow.</summary>
    public RectTransform? pointerPivot;
    public float scaleDuration = 0.3f;
    public Ease scaleEase = Ease.OutBack;
    public float scaleOvershoot = Easing.DefaultOvershoot;

    private bool _hasInit;
    private bool _isVisible;
    private SceneObject? _target;
    private Renderer? _targetRenderer;
    private Vector3 _initialScale;
    private Vector3 _centerOffset;

    public enum TargetType { Custom, KeelVar, Manual }

    /// <summary>When the pointer shows: always, while the target is hidden, while it is visible, or when told to.</summary>
    public enum VisibilityType { Always, Hidden, Visible, Manual }

    public bool isTargetVisible { get; private set; }

    public virtual void SetTarget(SceneObject? target)
    {
        Init();
        _target = customTarget = target;
        _targetRenderer = target.OrNull()?.FindAllInChildren<Renderer>()
            .Find(renderer => rendererName.IsNullOrEmpty() || renderer.Name == rendererName);
        if (_targetRenderer is not null)
            _centerOffset = _targetRenderer.Bounds.Center - target!.Transform.Position;
    }

    public virtual void Show() => SetVisibility(true);

    public virtual void Hide() => SetVisibility(false);

    public virtual void SetVisibility(bool visible)
    {
        Init();
        if (visible != _isVisible)
        {
            _isVisible = visible;
            Tweens.Kill(Transform);
            Transform.ScaleTo(visible ? _initialScale : Vector3.Zero, scaleDuration)
                .WithEase(visible ? scaleEase : Ease.OutQuad, scaleOvershoot);
        }
    }

    /// <summary>A target without a renderer counts as in view.</summary>
    public virtual bool IsTargetVisible() => _target.Exists() && (_targetRenderer.IsMissing() || _target.IsVisible());

    protected override void OnCreate() => Init();

    protected override void OnLateFrame()
    {
        if (_target.IsMissing())
        {
            Hide();
            return;
        }

        var target = _target.Transform.Position + _centerOffset;
        isTargetVisible = IsTargetVisible();
        if (hidePointerWhenVisible)
            pointerPivot?.Owner.SetActive(!isTargetVisible);

        SetVisibility(visibilityType switch
        {
            VisibilityType.Always => true,
            VisibilityType.Hidden => !isTargetVisible,
            VisibilityType.Visible => isTargetVisible,
            _ => _isVisible,
        });
        if (_isVisible)
        {
            ((RectTransform)Transform).FollowInScreen(target, followMargin);
            pointerPivot?.PointAt(target, rotationLerp);
        }
    }

    protected virtual void Init()
    {
        if (_hasInit)
            return;

        _hasInit = true;
        (_initialScale, Transform.LocalScale) = (Transform.LocalScale, Vector3.Zero);
        if (targetType == TargetType.KeelVar && keelVarTarget is not null)
        {
            keelVarTarget.BindListener(OnKeelVarTargetChange);
            OnKeelVarTargetChange();
        }
        else if (targetType == TargetType.Custom)
        {
            SetTarget(customTarget);
        }
    }

    protected virtual void OnKeelVarTargetChange() => SetTarget(keelVarTarget?.value);
}

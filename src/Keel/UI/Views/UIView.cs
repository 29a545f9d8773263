namespace Keel.UI.Views;

/// <summary>A screen, panel or popup that the game shows and hides by name. Its object carries a canvas and a canvas group.</summary>
public sealed partial class UIView : KeelBehavior
{
    private const float DefaultAnimationDuration = 0.3f;

    /// <summary>Taken from the object's name when left empty.</summary>
    public string viewName = "";
    public StartType startType;

    /// <summary>Shows over the other views, and hides only its <see cref="onShowHideUIViews"/>.</summary>
    public bool overlay;
    public bool disableSceneObject = true;

    /// <summary>A view that is shown again while visible is hidden first, so that its components start afresh.</summary>
    public bool resetOnShow = true;

    public AnimationType showAnimation;
    public float showDelay;
    public bool overrideShowDuration;
    public float showDuration = DefaultAnimationDuration;

    /// <summary>The view hides itself after a time.</summary>
    public bool hasDuration;
    public bool randomDuration;
    public float duration = 5f;
    public Vector2 vector2Duration = new(3f, 5f);

    /// <summary>Stays when another view is shown.</summary>
    public bool hideManually;
    public AnimationType hideAnimation;
    public float hideDelay;
    public bool overrideHideDuration;
    public float hideDuration = DefaultAnimationDuration;

    public List<string> onShowShowUIViews = [];
    public List<string> onShowHideUIViews = [];
    public EventField onShowEvent = new();
    public List<string> onHideShowUIViews = [];
    public List<string> onHideHideUIViews = [];
    public EventField onHideEvent = new();

    private Canvas _canvas = null!;
    private CanvasGroup _canvasGroup = null!;
    private PointerRaycaster? _graphicRaycaster;
    private IUIViewListener[] _viewListeners = [];

    /// <summary>What the game manager does with the view when the game starts.</summary>
    public enum StartType { None, Show, Solo }

    public enum AnimationType { Instant, Fade, Scale }

    public bool IsActive => _canvas.Exists() && _canvas.Enabled;

    /// <summary>The name that shows this view; known before it is registered too.</summary>
    public string ShownAs => Normalise(viewName == "" ? Name : viewName);

    private bool CountsAsVisible => Owner.ActiveSelf;

    public void Show() => Show(viewName);

    public void Hide()
    {
        if (this.Exists() && !_willBeHidden && CountsAsVisible)
            Hide(viewName);
    }

    /// <summary>Tells the listeners a state, until one of them answers by showing or hiding this view.</summary>
    public void DispatchListeners(bool enabled)
    {
        var turn = _turn;
        foreach (var listener in _viewListeners)
        {
            if (turn != _turn)
                return;

            if (listener is Component component && component.IsMissing())
                continue;

            if (enabled)
                listener.OnShowView();
            else
                listener.OnHideView();

            if (turn == _turn)
                listener.OnViewState(enabled);
        }
    }

    protected override void OnCreate() => Initialize();

    protected override void OnActivate() => _willBeHidden = false;

    protected override void OnDestroy() => ResetRegistry();

    private void Init()
    {
        if (!UIViewTable.TryAdd(viewName, this))
            throw new InvalidOperationException($"Two views are named \"{viewName}\".");

        _canvas = Get<Canvas>();
        _canvasGroup = Get<CanvasGroup>();
        _graphicRaycaster = Find<PointerRaycaster>();

        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = Transform.SiblingIndex;
        _canvas.RectTransform.AnchoredPosition = Vector2.Zero;
        _graphicRaycaster?.Enabled = false;
        _canvas.Enabled = false;

        _viewListeners = [.. FindAllInChildren<IUIViewListener>(includeInactive: true)];
        foreach (var listener in _viewListeners)
            listener.OnInitializeView(this);

        SetObjectActive(false);
        DispatchListeners(false);
    }

    private void SetObjectActive(bool active)
    {
        if (disableSceneObject)
            Owner.SetActive(active);
    }
}

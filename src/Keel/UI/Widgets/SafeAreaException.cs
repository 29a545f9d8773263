/*
 * Moves a rect's edges by the amounts passed to Refresh, measured from the offsets it had when
 * Init first ran. Init also enters the element in its safe area's list, and OnDestroy takes it out
 * again.
 */
namespace Keel.UI.Widgets;

/// <summary>An element inside a <see cref="SafeArea"/> that reaches out to the screen's edges, such as a backdrop.</summary>
public class SafeAreaException : Component
{
    public bool ignoreAll = true;
    public bool ignoreLeft = true;
    public bool ignoreRight = true;
    public bool ignoreTop = true;
    public bool ignoreBottom = true;

    private RectTransform? _rect;
    private SafeArea? _safeArea;
    private Vector2 _initialOffsetMin;
    private Vector2 _initialOffsetMax;

    public virtual void Refresh(float left, float right, float bottom, float top)
    {
        // Init takes effect once, so a call from the safe area before OnCreate still finds the
        // offsets recorded.
        Init();
        // Adding to the recorded offsets, not the present ones, keeps repeated calls from piling
        // up.
        _rect?.SetOffset(
            _initialOffsetMin + new Vector2(Reach(ignoreLeft, left), Reach(ignoreBottom, bottom)),
            _initialOffsetMax + new Vector2(Reach(ignoreRight, right), Reach(ignoreTop, top)));
    }

    public virtual void Init()
    {
        if (_rect is null && Transform is RectTransform rect)
        {
            (_rect, _initialOffsetMin, _initialOffsetMax) = (rect, rect.OffsetMin, rect.OffsetMax);
            _safeArea = FindInParents<SafeArea>();
            _safeArea?.safeAreaExceptions.Add(this);
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => _safeArea?.safeAreaExceptions.Remove(this);

    /// <summary>
    /// While ignoreAll is true, the four single flags have no effect.
    /// </summary>
    private float Reach(bool isIgnored, float amount) => ignoreAll || isIgnored ? amount : 0f;
}

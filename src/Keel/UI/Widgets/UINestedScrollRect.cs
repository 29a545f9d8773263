/*
 * Decides at the start of a drag whether it belongs to the inner or the outer view. If it goes to
 * the outer one, the inner scroll components are disabled and the drag events are passed on until
 * the drag ends or this component is deactivated. Both kinds of scroll component, ScrollView and
 * UIScrollRect, are served on either level.
 */
namespace Keel.UI.Widgets;

/// <summary>On a scroll view inside another: hands a drag that runs across its own axis to the outer view.</summary>
public class UINestedScrollRect : KeelBehavior, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private ScrollView? _ownView;
    private UIScrollRect? _ownPager;
    private ScrollView? _outerView;
    private UIScrollRect? _outerPager;
    private bool _isHandedOver;

    private bool IsVertical => _ownView is { Vertical: true } || _ownPager is { orientation: UIScrollRect.Orientation.Vertical };

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        var distance = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // A tie goes to the outer view: in a vertical list, 30 pixels sideways and 20 down hands
        // the drag over.
        if (IsVertical ? distance.X >= distance.Y : distance.Y >= distance.X)
        {
            SetHandedOver(true);
            _outerPager?.OnBeginDrag(pointer);
            _outerView?.OnBeginDrag(pointer);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_isHandedOver)
        {
            _outerPager?.OnDrag(pointer);
            _outerView?.OnDrag(pointer);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (_isHandedOver)
        {
            SetHandedOver(false);
            if (_outerPager is { IsRunning: true })
                _outerPager.OnEndDrag(pointer);

            _outerView?.OnEndDrag(pointer);
        }
    }

    protected override void OnCreate()
    {
        (_ownView, _ownPager) = (Find<ScrollView>(), Find<UIScrollRect>());
        // The search starts at the parent, so it can't find this object's own view.
        _outerView = Transform.Parent?.FindInParents<ScrollView>(includeInactive: true);
        _outerPager = Transform.Parent?.FindInParents<UIScrollRect>(includeInactive: true);
    }

    /// <summary>
    /// Ends a drag still handed over, which re-enables the inner view; otherwise this does nothing.
    /// </summary>
    protected override void OnDeactivate() => OnEndDrag(new PointerEvent());

    private void SetHandedOver(bool isHandedOver)
    {
        _isHandedOver = isHandedOver;
        _ownView?.Enabled = !isHandedOver;
        _ownPager?.Enabled = !isHandedOver;
    }
}

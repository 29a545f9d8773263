namespace Keel.UI.Views;

/// <summary>A component that follows the state of the view above it.</summary>
public interface IUIViewListener
{
    void OnInitializeView(UIView view);

    /// <summary>Follows each <see cref="OnShowView"/> and <see cref="OnHideView"/>.</summary>
    void OnViewState(bool state);

    void OnShowView();

    void OnHideView();
}

namespace Keel.UI.Views;

/// <summary>Marks the root canvas of the interface.</summary>
public sealed class UICanvas : KeelBehavior
{
    public Canvas? Canvas => field = field.OrNull() ?? Find<Canvas>();
}

namespace Engine.Interface;

/// <summary>A component that lives on a rect and whose settings may change a layout.</summary>
public abstract class InterfaceComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{Owner.Path} needs a RectTransform for its {GetType().Name}.");

    /// <summary>Stores a setting and, when it differs, asks for the layout around this rect to be done again.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            OnSettingChanged();
        }
    }

    protected virtual void OnSettingChanged()
    {
        if (IsRunning)
            Layout.Invalidate(Transform);
    }

    protected override void OnActivate() => Layout.Invalidate(Transform);

    protected override void OnDeactivate() => Layout.Invalidate(Transform);
}

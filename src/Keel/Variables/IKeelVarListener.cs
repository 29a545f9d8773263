namespace Keel.Variables;

/// <summary>A component that shows a variable and can be refreshed by hand by whoever changes it.</summary>
public interface IKeelVarListener
{
    void SetKeelVar(KeelAsset? asset);

    void Refresh();

    /// <summary>Replays the last change of a number as a tween; both times are in seconds.</summary>
    void Refresh(float delay, float duration);

    bool IsCalledManually();

    /// <summary>Shows the given value in place of the variable's own.</summary>
    void Refresh<T>(T value);
}

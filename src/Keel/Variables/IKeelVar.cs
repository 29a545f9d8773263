namespace Keel.Variables;

/// <summary>A variable's values without their type, for loaders, tweak profiles and controls. Setting one announces nothing.</summary>
internal interface IKeelVar
{
    Type DeclaredType { get; }

    object? DefaultValue { get; set; }

    object? RuntimeValue { get; set; }

    void BindListener(Action? callback);

    void UnbindListener(Action? callback);
}

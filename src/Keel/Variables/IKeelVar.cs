namespace Keel.Variables;

/// <summary>A variable's values without their type, for loaders and tweak profiles. Setting one announces nothing.</summary>
internal interface IKeelVar
{
    Type DeclaredType { get; }

    object? DefaultValue { get; set; }

    object? RuntimeValue { get; set; }
}

namespace Keel.SceneComponents;

/// <summary>Marks a field that holds a mask of navigation areas.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NavMeshMaskAttribute : Attribute;

/// <summary>A heading for tools to show above a property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PropertyHeaderAttribute(string header) : Attribute
{
    public string Header { get; } = header;
}

/// <summary>Marks the boundaries of a weighted pick and names the member that holds its objects.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProbabilityAttribute(string dataMember, string colorName) : Attribute
{
    public string DataMember { get; } = dataMember;

    public string ColorName { get; } = colorName;
}

namespace Engine.Interface;

/// <summary>What a grid holds fixed: nothing, its columns or its rows.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

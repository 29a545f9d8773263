namespace Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum PathStatus
{
    /// <summary>It ends at the goal.</summary>
    Complete,

    /// <summary>The goal is cut off, so it ends as near to it as a walker can get.</summary>
    Partial,

    /// <summary>There is no walkable ground at the start, and so no path.</summary>
    Invalid,
}

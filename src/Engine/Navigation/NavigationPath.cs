namespace Engine.Navigation;

/// <summary>A route as the points where it turns, from its start to its end.</summary>
public readonly record struct NavigationPath(PathStatus Status, Vector3[] Corners);

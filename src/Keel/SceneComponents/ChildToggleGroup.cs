namespace Keel.SceneComponents;

/// <summary>Marks an object whose children are alternatives. It has no behaviour of its own.</summary>
public sealed class ChildToggleGroup : KeelBehavior;

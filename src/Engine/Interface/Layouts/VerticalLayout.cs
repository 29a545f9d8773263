namespace Engine.Interface;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(mainAxis: 1);

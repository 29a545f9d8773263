namespace Engine.Interface;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(mainAxis: 0);

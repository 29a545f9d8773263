namespace Engine.Interface;

/// <summary>Hides what reaches out of this rect, from the eye and from the pointer.</summary>
public sealed class Clip : Component;

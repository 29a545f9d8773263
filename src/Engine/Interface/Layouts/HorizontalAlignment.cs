namespace Engine.Interface;

/// <summary>Where things go across the width of a rect.</summary>
public enum HorizontalAlignment { Left, Center, Right }

namespace Engine.Interface;

/// <summary>Where things go down the height of a rect.</summary>
public enum VerticalAlignment { Top, Middle, Bottom }

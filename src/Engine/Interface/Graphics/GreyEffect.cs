namespace Engine.Interface;

/// <summary>Drains the colour from the image or text on its object.</summary>
public sealed class GreyEffect : Component;

namespace Engine.Interface;

/// <summary>Drains the colour from the images and texts in its object.</summary>
public sealed class GreyEffect : Component
{
    public float Brightness { get; set; } = 1f;
}

namespace Engine.Interface;

/// <summary>Drains the colour from the images and texts in its object.</summary>
public sealed class GreyEffect : Component
{
    /// <summary>What white becomes.</summary>
    public Color Tint { get; set; } = Color.White;
}

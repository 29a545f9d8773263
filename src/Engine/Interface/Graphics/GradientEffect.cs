namespace Engine.Interface;

/// <summary>Multiplies the image or text on its object by colours that change across it.</summary>
public sealed class GradientEffect : Component
{
    public CornerColors Colors { get; set; } = CornerColors.White;
}

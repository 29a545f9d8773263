namespace Engine.Interface;

/// <summary>Room kept free along the inside of a rect's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>The left and top edges, where layouts start.</summary>
    public Vector2 Start => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);

    public static Padding operator *(Padding padding, float factor) =>
        new(padding.Left * factor, padding.Top * factor, padding.Right * factor, padding.Bottom * factor);
}

namespace Engine.Animation;

/// <summary>A condition of a transition: a parameter lies within a closed range.</summary>
public readonly record struct When(string Parameter, float Min, float Max)
{
    public static When Above(string parameter, float value) => new(parameter, MathF.BitIncrement(value), float.PositiveInfinity);

    public static When Below(string parameter, float value) => new(parameter, float.NegativeInfinity, MathF.BitDecrement(value));

    public static When Is(string parameter, int value) => new(parameter, value, value);

    /// <summary>A bool is true, or a trigger has been fired.</summary>
    public static When Set(string parameter) => Is(parameter, 1);

    public static When Clear(string parameter) => Is(parameter, 0);
}

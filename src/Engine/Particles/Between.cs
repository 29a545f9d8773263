namespace Engine.Particles;

/// <summary>A range from which each particle draws a value. Written as a pair, or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public float At(float share) => float.Lerp(Min, Max, share);

    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}

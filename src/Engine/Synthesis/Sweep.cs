namespace Engine.Synthesis;

/// <summary>A positive value that glides by equal ratios, as the ear expects of pitch, and then holds.</summary>
/// <remarks>Recipes write a steady value as <c>440</c> and a glide as <c>(120, 40, 0.2f)</c>.</remarks>
public readonly record struct Sweep(float From, float To, float Seconds)
{
    public float At(float time) => time >= Seconds ? To : From * MathF.Pow(To / From, time / Seconds);

    public static implicit operator Sweep(float steady) => new(steady, steady, 0f);

    public static implicit operator Sweep((float From, float To, float Seconds) glide) => new(glide.From, glide.To, glide.Seconds);
}

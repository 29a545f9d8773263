namespace Engine.Particles;

/// <summary>The light that an effect throws on its surroundings.</summary>
public sealed class Flash : Asset
{
    public required Color Color { get; init; }

    public required float Range { get; init; }

    /// <summary>Metres above the system.</summary>
    public float Height { get; init; }

    /// <summary>Seconds that <see cref="Strength"/> takes. In a looping system it repeats, as a flicker.</summary>
    public float Duration { get; init; } = 1;

    public float[] Strength { get; init; } = [1, 0];
}

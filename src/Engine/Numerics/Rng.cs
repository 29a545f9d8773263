namespace Engine.Numerics;

/// <summary>The game's one generator. What is only drawn or heard uses a <see cref="RandomStream"/> of its own, so that headless runs match.</summary>
public static class Rng
{
    /// <summary>Seeded when the app starts.</summary>
    public static RandomStream Shared { get; } = new(0);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value() => Shared.Value();

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);
}

namespace Engine.Numerics;

/// <summary>A permuted congruential generator. Saved seeds depend on its numbers, so the algorithm must never change.</summary>
public sealed class RandomStream
{
    private const ulong Multiplier = 6364136223846793005;
    private const ulong Increment = 1442695040888963407;

    public RandomStream(int seed) => Reseed(seed);

    /// <summary>The whole state: write back what was read to repeat the numbers that followed.</summary>
    public ulong State { get; set; }

    public void Reseed(int seed) => State = ((uint)seed + Increment) * Multiplier + Increment;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 8) / (float)0xFFFFFF;

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The top is excluded; equal ends give that number.</summary>
    public int Range(int min, int max) => (int)(min + (long)((Int128)((long)max - min) * Next() / ((Int128)1 << 32)));

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        var radius = MathF.Sqrt(1f - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Quaternion Rotation() => Quaternion.Look(OnUnitSphere()) * Quaternion.Euler(0f, 0f, Range(0f, 360f));

    private uint Next()
    {
        var old = State;
        State = old * Multiplier + Increment;
        return BitOperations.RotateRight((uint)((old >> 18 ^ old) >> 27), (int)(old >> 59));
    }
}

namespace Engine.Simulation;

/// <summary>Tells a real move from the rounding that a pose picks up on its way through a hierarchy.</summary>
internal static class Rounding
{
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

    public static bool Same(Quaternion a, Quaternion b) => MathF.Min((a - b).LengthSquared(), (a + b).LengthSquared()) < 1e-10f;
}

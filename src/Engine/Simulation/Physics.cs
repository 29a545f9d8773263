namespace Engine.Simulation;

/// <summary>The settings of the physical world, and the questions that can be asked of it.</summary>
public static partial class Physics
{
    private static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);
    private static readonly int[] IgnoredLayers = new int[Layers.Count];

    static Physics() => Statics.OnReset(Reset);

    public static Vector3 Gravity { get; set; } = EarthGravity;

    /// <summary>All the time spent inside the solver's step so far.</summary>
    public static TimeSpan SolverTime => Simulator.SolverTime;

    /// <summary>How many bodies the solver holds, counting one for each collider that has no body.</summary>
    public static int BodyCount
    {
        get
        {
            Simulator.Sync();
            return Simulator.World.RigidBodies.Count - 1;
        }
    }

    /// <summary>Lets two layers pass through each other, triggers included. At first every layer meets every other.</summary>
    public static void IgnoreLayers(int first, int second, bool ignore = true)
    {
        IgnoredLayers[first] = ignore ? IgnoredLayers[first] | 1 << second : IgnoredLayers[first] & ~(1 << second);
        IgnoredLayers[second] = ignore ? IgnoredLayers[second] | 1 << first : IgnoredLayers[second] & ~(1 << first);
    }

    public static bool LayersCollide(int first, int second) => (IgnoredLayers[first] & 1 << second) == 0;

    private static void Reset()
    {
        Gravity = EarthGravity;
        Array.Clear(IgnoredLayers);
    }
}

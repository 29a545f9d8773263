namespace Engine.Rendering;

/// <summary>One end of a debug line.</summary>
public readonly record struct DebugVertex(Vector3 Position, Color32 Color);

/// <summary>
/// Lines drawn over the screen camera's world for debugging, in pairs of vertices: some hidden by nearer geometry, some over
/// everything. A drawer hands its batches in every frame; the list is emptied when the next frame begins. Nothing is drawn, and
/// nothing costs, while nobody hands any in.
/// </summary>
public static class DebugLines
{
    private static readonly List<List<DebugVertex>> DepthTestedBatches = [];
    private static readonly List<List<DebugVertex>> AlwaysBatches = [];

    static DebugLines() => Statics.OnReset(Clear);

    public static IReadOnlyList<List<DebugVertex>> DepthTested => DepthTestedBatches;

    public static IReadOnlyList<List<DebugVertex>> Always => AlwaysBatches;

    /// <summary>Draws the batch in this frame. It is read when the frame is drawn, so it must not change before then.</summary>
    public static void Submit(List<DebugVertex> batch, bool depthTest)
    {
        if (batch.Count >= 2)
            (depthTest ? DepthTestedBatches : AlwaysBatches).Add(batch);
    }

    internal static void Clear()
    {
        DepthTestedBatches.Clear();
        AlwaysBatches.Clear();
    }
}

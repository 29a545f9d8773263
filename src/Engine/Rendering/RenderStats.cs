namespace Engine.Rendering;

/// <summary>What the last frame cost, and what the graphics card holds. All zero without a window.</summary>
public static class RenderStats
{
    /// <summary>Every pass adds its own, the interface too.</summary>
    public static int DrawCalls { get; set; }

    public static int Triangles { get; set; }

    public static int GpuMeshes { get; set; }

    public static int GpuTextures { get; set; }
}

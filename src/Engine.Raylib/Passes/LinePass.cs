/*
 * Streams the debug lines through one vertex buffer, refilled for each batch. The array and buffer
 * are made by the first Draw that has lines, so an _array of 0 means there is nothing to bind or
 * free. CameraPass calls it after the world and before a multisampled target is resolved, so the
 * lines are smoothed with the rest.
 */
using Engine.Raylib.Gpu;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>Draws the frame's debug lines into the world's picture: first those that nearer geometry hides, then the rest over it.</summary>
internal sealed unsafe class LinePass : IDisposable
{
    private const uint PositionSlot = 0, ColorSlot = 3;

    private readonly GpuDevice _device;
    private uint _array, _vertices;

    public LinePass(GpuDevice device) => _device = device;

    /// <summary>Expects the world's target bound with its depth, and the frame's uniforms set.</summary>
    public void Draw()
    {
        if (DebugLines.DepthTested.Count == 0 && DebugLines.Always.Count == 0)
            return;

        if (_array == 0)
            Create();
        _device.Program("lines").Use(Matrix4x4.Identity);
        Rlgl.EnableVertexArray(_array);
        Rlgl.EnableVertexBuffer(_vertices);
        Rlgl.EnableDepthTest();
        foreach (var batch in DebugLines.DepthTested)
            Draw(batch);
        Rlgl.DisableDepthTest();
        foreach (var batch in DebugLines.Always)
            Draw(batch);
        // Unbound so that later attribute changes cannot land in this array.
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_array == 0)
            return;
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
    }

    private void Create()
    {
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Gl.Float, false, sizeof(DebugVertex), 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        // The colour follows the three position floats, at byte 12, and its bytes are normalised,
        // so 255 reads as 1.
        Rlgl.SetVertexAttribute(ColorSlot, 4, Gl.UnsignedByte, true, sizeof(DebugVertex), sizeof(Vector3));
        Rlgl.EnableVertexAttribute(ColorSlot);
    }

    private static void Draw(List<DebugVertex> batch)
    {
        var vertices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch);
        // A line takes two vertices, so clearing the lowest bit drops an unpaired last one: 7
        // becomes 6.
        var count = vertices.Length & ~1;
        fixed (DebugVertex* first = vertices)
            Gl.BufferData(Gl.ArrayBuffer, count * sizeof(DebugVertex), first, Gl.DynamicDraw);
        Gl.DrawArrays(Gl.Lines, 0, count);
        RenderStats.DrawCalls++;
    }
}

/*
 * Turns the interface as it stands into triangles and batches. Build walks the world texts and
 * then the canvases from back to front; each visible graphic draws through the one painter, and
 * AddFan collects the resulting polygons. The vertex and batch spans look straight into lists that
 * the next Build clears and refills, so use them before then.
 */
using System.Runtime.InteropServices;

namespace Engine.Interface;

/// <summary>The whole interface as triangles, back to front, clipped already. Only a texture outside the atlas starts a new batch.</summary>
public sealed class InterfaceDrawList : IDisposable
{
    private const int FramesThatShouldFit = 600;

    private readonly List<InterfaceVertex> _vertices = [];
    private readonly List<InterfaceBatch> _batches = [];
    private readonly Painter _painter;
    private int _buildsSinceRestart;

    public InterfaceDrawList() => _painter = new Painter(this);

    public Atlas Atlas { get; } = new();

    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<InterfaceBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Lists what the screen shows now.</summary>
    public void Build()
    {
        _buildsSinceRestart++;
        Paint();
        if (Atlas.IsFull)
        {
            // A restart drops every picture, so the vertices just listed point at places that no
            // longer hold theirs, and all is painted again. A sheet that filled up within 599
            // builds may grow; from the 600th on it is only cleared.
            Atlas.Restart(larger: _buildsSinceRestart < FramesThatShouldFit);
            _buildsSinceRestart = 0;
            Paint();
        }
    }

    public void Dispose() => Atlas.Dispose();

    internal void AddFan(ReadOnlySpan<InterfaceVertex> polygon, Texture? texture)
    {
        if (_batches.Count == 0 || _batches[^1].Texture != texture)
            _batches.Add(new InterfaceBatch(texture, _vertices.Count, 0));

        // Fans out from corner 0, which suits convex polygons: four corners give 0-1-2 and 0-2-3,
        // six vertices.
        for (var i = 2; i < polygon.Length; i++)
        {
            _vertices.Add(polygon[0]);
            _vertices.Add(polygon[i - 1]);
            _vertices.Add(polygon[i]);
        }

        _batches[^1] = _batches[^1] with { Count = _vertices.Count - _batches[^1].Start };
    }

    private void Paint()
    {
        _vertices.Clear();
        _batches.Clear();
        foreach (var text in WorldText.All)
            Paint(text, new Surroundings(InWorld: true, Alpha: 1f, Screen.SafeArea));
        // The walk starts below the canvas's parents, so their fading is multiplied in here.
        foreach (var canvas in Canvases.InDrawOrder())
            Paint(canvas.Transform, new Surroundings(canvas.RootCanvas.IsInWorld, CanvasGroup.AlphaAbove(canvas.Transform), Screen.SafeArea));
    }

    private void Paint(Transform node, in Surroundings outside)
    {
        var inside = outside.Inside(node);
        if (inside.Alpha <= 0f)
            return;

        if (node.Active<Graphic>() is { } graphic)
            Paint(graphic, inside);
        foreach (var child in node.ChildSpan)
        {
            if (Canvases.SharesLayer(child))
                Paint(child, inside);
        }
    }

    private void Paint(Graphic graphic, in Surroundings surroundings)
    {
        if (graphic.Color.A > 0f && _painter.Begin(graphic, surroundings))
            graphic.Paint(_painter);
    }
}

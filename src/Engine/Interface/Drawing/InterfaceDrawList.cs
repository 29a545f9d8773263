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

        for (var i = 2; i < polygon.Length; i++)
        {
            _vertices.Add(polygon[0]);
            _vertices.Add(polygon[i - 1]);
            _vertices.Add(polygon[i]);
        }

        _batches[^1] = _batches[^1] with { Count = _vertices.Count - _batches[^1].Start };
    }

    private static Matrix3x2 ToScreen(Transform node, bool inWorld) => inWorld ? Projection.FromWorld(node) : Projection.Flat(node);

    private void Paint()
    {
        _vertices.Clear();
        _batches.Clear();
        foreach (var text in WorldText.All)
            Paint(text, Projection.FromWorld(text.Transform), alpha: 1f, Screen.SafeArea);

        foreach (var canvas in Canvases.InDrawOrder())
            Paint(canvas.RectTransform, canvas.RootCanvas.IsInWorld, CanvasGroup.AlphaAbove(canvas.Transform), Screen.SafeArea);
    }

    private void Paint(Transform node, bool inWorld, float alpha, Rect clip)
    {
        alpha *= node.Active<CanvasGroup>()?.Alpha ?? 1f;
        if (alpha <= 0f)
            return;

        if (node is RectTransform rect)
        {
            if (rect.Active<Graphic>() is { } graphic)
                Paint(graphic, ToScreen(rect, inWorld), alpha, clip);

            if (rect.Active<Clip>() is not null)
                clip = clip.Intersection(Projection.Bounds(rect.Rect, ToScreen(rect, inWorld)));
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Canvases.SharesLayer(node.ChildSpan[i]))
                Paint(node.ChildSpan[i], inWorld, alpha, clip);
        }
    }

    private void Paint(Graphic graphic, Matrix3x2 toScreen, float alpha, Rect clip)
    {
        if (graphic.Color.A > 0f && _painter.Begin(graphic, toScreen, alpha, clip))
            graphic.Paint(_painter);
    }
}

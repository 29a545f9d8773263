namespace Engine.Rendering.Drawing;

/// <summary>Some of a geometry's triangles, picked anew for a frame and drawn from the geometry's own vertices.</summary>
public sealed class IndexList
{
    private int[] _indices = [];

    public int Count { get; private set; }

    /// <summary>Changes at each refill.</summary>
    public int Version { get; private set; }

    public Span<int> Indices => _indices.AsSpan(0, Count);

    internal void Clear() => (Count, Version) = (0, Version + 1);

    /// <summary>Makes room for a number of indices; a list grows only with the geometry that it picks from.</summary>
    internal void Reserve(int count)
    {
        if (count > _indices.Length)
            Array.Resize(ref _indices, count);
    }

    /// <summary>Adds a triangle; there must be room for it.</summary>
    internal void Add(int a, int b, int c)
    {
        _indices[Count] = a;
        _indices[Count + 1] = b;
        _indices[Count + 2] = c;
        Count += 3;
    }
}

namespace Engine.Rendering.Drawing;

/// <summary>A run of indices to draw with one shader and one set of textures.</summary>
public readonly record struct DrawCommand(BatchKey Key, Geometry Geometry, int FirstIndex, int IndexCount)
{
    /// <summary>Takes the geometry to world space; batches are there already.</summary>
    public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;

    /// <summary>Metres in front of the camera to the nearest of what the call draws, for drawing opaque things near to far.</summary>
    public float Depth { get; init; }
}

/// <summary>What shapes must have in common to share a draw call.</summary>
public readonly record struct BatchKey(Surface Surface, Texture? Texture, bool CastsShadows = false, Texture? Detail = null, float DetailSize = 0)
{
    public BatchKey(Material material, bool castsShadows)
        : this(material.Surface, material.Texture, castsShadows && material.Surface == Surface.Lit, material.Detail, material.DetailSize)
    {
    }

    internal DrawCommand Call(Geometry geometry) => new(this, geometry, 0, geometry.IndexCount);
}

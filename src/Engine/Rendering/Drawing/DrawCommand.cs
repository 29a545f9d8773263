namespace Engine.Rendering.Drawing;

/// <summary>A run of a geometry's indices, or of a list picked from them, to draw with one shader and one set of textures.</summary>
public readonly record struct DrawCommand(BatchKey Key, Geometry Geometry, int FirstIndex, int IndexCount)
{
    /// <summary>Takes the geometry to world space; batches are there already.</summary>
    public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;

    /// <summary>When set, the run is of these indices rather than the geometry's own.</summary>
    public IndexList? Indices { get; init; }

    /// <summary>Metres in front of the camera to the nearest of what the call draws, for drawing opaque things near to far.</summary>
    public float Depth { get; init; }

    /// <summary>Holds what the call draws in view; only static runs have it.</summary>
    public Bounds Bounds { get; init; }

    /// <summary>A bit for each of the frame's point lights that can reach what the call draws.</summary>
    public int LightsInReach { get; init; } = (1 << DrawList.MaxLights) - 1;

    /// <summary>False when no static shadow can fall on what the call draws, so that it need not look in the shadow map.</summary>
    public bool MayBeShaded { get; init; } = true;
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

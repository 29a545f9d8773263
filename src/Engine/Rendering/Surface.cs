namespace Engine.Rendering;

/// <summary>How a material is shaded. Every kind has a daylight and an infrared look.</summary>
public enum Surface
{
    /// <summary>Opaque, lit per vertex, and shadowed: models.</summary>
    Lit,

    /// <summary>Opaque and lit per pixel, for large faces such as terrain. Its texture's alpha is its heat.</summary>
    Ground,

    /// <summary>As <see cref="Ground"/>, with moving ripples. Vertex alpha below 1 adds foam.</summary>
    Water,

    /// <summary>Opaque, ignoring light, shadow and fog.</summary>
    Unlit,

    /// <summary>Blended and unlit, sorted from far to near, seen from both sides.</summary>
    Transparent,

    /// <summary>As <see cref="Transparent"/>, with a texture whose red is baked light and whose green is how much of the fire shows.</summary>
    Effect,
}

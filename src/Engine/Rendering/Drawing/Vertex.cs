using System.Runtime.InteropServices;

namespace Engine.Rendering.Drawing;

/// <summary>The one vertex format. A material's values are baked into it, so that different materials share a draw call.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public Color32 Color;

    /// <summary>Opaque: emission in red, green and blue. Blended: fire, additive and pre-lit. Alpha is always the heat.</summary>
    public Color32 Glow;
}

namespace Engine.Rendering.Drawing;

/// <summary>The look of a blended vertex.</summary>
/// <param name="Fire">From 0 to 1 along the ramp soot, red, orange, white. It shows only on a pre-lit texture.</param>
public readonly record struct Tint(Vector4 Color, float Heat, float Additive = 0, float Fire = 0, bool PreLit = false)
{
    public static Tint Of(Material material, Color color) =>
        new Tint(material.Color.ToVector() * color.ToVector(), material.Heat, material.Additive, PreLit: material.Surface == Surface.Effect)
            .Faded(Math.Clamp(material.Factor, 0, 1));

    public Tint Faded(float opacity) => this with { Color = Color with { W = Color.W * opacity } };

    public Vertex Vertex(Vector3 position, Vector2 uv) => new()
    {
        Position = position,
        Uv = uv,
        Color = Color32.From(Color),
        Glow = Color32.From(new Vector4(Fire, Additive, PreLit ? 1 : 0, Heat)),
    };
}

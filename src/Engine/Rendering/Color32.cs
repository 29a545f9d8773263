namespace Engine.Rendering;

/// <summary>A colour in four bytes, as pixels and vertices store it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    /// <summary>Packs channels given from 0 to 1, clamping them.</summary>
    public static Color32 From(Vector4 channels)
    {
        var bytes = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public Vector4 ToVector() => new Vector4(R, G, B, A) * (1f / 255f);

    public static implicit operator Color32(Color color) => From(color.ToVector());

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
}

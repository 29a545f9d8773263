namespace Engine.Rendering;

/// <summary>The light and air of the whole world. A surface shows colour × (ambient + sun × shadow), in gamma space.</summary>
public static class Lighting
{
    public static readonly Color DefaultAmbient = new(0.495f, 0.55f, 0.755f, 1);
    public static readonly Color DefaultSunColor = new(0.555f, 0.462f, 0.27f, 1);

    /// <summary>The way the default sun's light travels.</summary>
    public static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.78f, -0.6f, -0.16f));

    static Lighting()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>In infrared only its brightness counts, against the default's.</summary>
    public static Color Ambient { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Metres from the camera at which the fog begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Metres from the camera at which the fog hides everything.</summary>
    public static float FogEnd { get; set; }

    /// <summary>The height of the plane onto which moving things cast their shadows.</summary>
    public static float GroundHeight { get; set; }

    private static void Reset()
    {
        (Ambient, GroundHeight) = (DefaultAmbient, 0);
        (Fog, FogColor, FogStart, FogEnd) = (false, new Color(0.86f, 0.78f, 0.68f, 1), 140, 600);
    }
}

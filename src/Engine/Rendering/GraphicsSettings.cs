namespace Engine.Rendering;

/// <summary>What the picture may cost. Changes act from the next frame.</summary>
public sealed class GraphicsSettings
{
    static GraphicsSettings() => Statics.OnReset(() => Current = new GraphicsSettings());

    public static GraphicsSettings Current { get; private set; } = new();

    /// <summary>The 3D view's resolution against the window's. Markers and the interface stay sharp.</summary>
    public float RenderScale { get; set => field = Math.Clamp(value, 0.1f, 2); } = 1;

    /// <summary>1 is off, 2 is a cheap edge filter, 4 and more is multisampling.</summary>
    public int AntiAliasingSamples { get; set; } = 2;

    /// <summary>Metres from the camera at which shadows have faded out; 0 switches them off.</summary>
    public float ShadowDistance { get; set; } = 300;

    /// <summary>Pixels along each side of the sun's shadow map.</summary>
    public int ShadowMapSize { get; set; } = 2048;

    /// <summary>Darkens models towards the ground they stand on.</summary>
    public bool AmbientOcclusion { get; set; } = true;
}

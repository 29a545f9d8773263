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
    public int ShadowMapSize { get => (int)mainLightShadowmapResolution; set => mainLightShadowmapResolution = (ShadowResolution)value; }

    /// <summary>Darkens models towards the ground they stand on.</summary>
    public bool AmbientOcclusion { get; set; } = true;

    // Set by name, through reflection. The renderer honours the first; it has no use for the others.
    public ShadowResolution mainLightShadowmapResolution { get; private set; } = ShadowResolution.Size2048;
    public Downsampling opaqueDownsampling { get; private set; }
    public LightRenderingMode mainLightRenderingMode { get; private set; } = LightRenderingMode.PerPixel;
    public LightRenderingMode additionalLightsRenderingMode { get; private set; } = LightRenderingMode.PerPixel;
    public ShadowResolution additionalLightsShadowmapResolution { get; private set; } = ShadowResolution.Size2048;
    public int additionalLightsShadowResolutionTierLow { get; private set; } = 256;
    public int additionalLightsShadowResolutionTierMedium { get; private set; } = 512;
    public int additionalLightsShadowResolutionTierHigh { get; private set; } = 1024;
}

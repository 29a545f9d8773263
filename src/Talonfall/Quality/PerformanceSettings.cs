/*
 * Holds one preset's values and writes them to the shared game data, the app, the clock and the
 * graphics settings when PerformanceSettingsManager applies it; a value whose switch is off stays
 * as it was.
 */
namespace Talonfall.Quality;

/// <summary>A quality preset. Each value has a switch in the game's data, so that a build can leave it alone.</summary>
public sealed class PerformanceSettings : Asset
{
    public bool useHighResAerial;
    public int targetFrameRate = 60;
    public float renderScale = 1f;
    public int antiAliasingSamples;
    public bool enableAmbientOcclusion;
    public int shadowDistance;
    public float fixedDeltaTime = 0.02f;

    public void Apply()
    {
        var (data, graphics) = (Game.Data, GraphicsSettings.Current);
        if (data.canUseHighResAerial.value)
            data.useHighResAerial.value = useHighResAerial;
        if (data.canUseTargetFramerate.value)
            App.TargetFrameRate = targetFrameRate;
        if (data.canUseFixedDeltaTime.value)
            Time.FixedStep = fixedDeltaTime;
        if (data.canUseRenderScale.value)
            graphics.RenderScale = renderScale;
        if (data.canUseMSAA.value)
            graphics.AntiAliasingSamples = antiAliasingSamples;
        // This holds only until a DynamicQuality next runs, since that works out the shadow
        // distance anew in each frame from the render scale and energy saving.
        if (data.canUseShadowDistance.value)
            graphics.ShadowDistance = shadowDistance;
        if (data.canUseSSAO.value)
            graphics.AmbientOcclusion = enableAmbientOcclusion;
    }
}

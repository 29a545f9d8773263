namespace Talonfall.Data;

public partial class GameData
{
    public readonly KeelBool musicEnabled = new();
    public readonly KeelBool soundEffectsEnabled = new();

    /// <summary>The chosen quality preset, counted from 1; 0 for none yet.</summary>
    public readonly KeelInt currentPerformanceSetting = new();

    /// <summary>From 1, the strongest; -1 until it is known.</summary>
    public readonly KeelInt deviceTier = new();

    public readonly KeelBool useHighResAerial = new();

    /// <summary>Quality presets are applied; each "canUse" switch lets them set one thing.</summary>
    public readonly KeelBool usePerformanceMode = new();

    public readonly KeelBool canUseHighResAerial = new();
    public readonly KeelBool canUseRenderScale = new();
    public readonly KeelBool canUseTargetFramerate = new();
    public readonly KeelBool canUseFixedDeltaTime = new();
    public readonly KeelBool canUseSSAO = new();
    public readonly KeelBool canUseMSAA = new();
    public readonly KeelBool canUseShadowDistance = new();
}

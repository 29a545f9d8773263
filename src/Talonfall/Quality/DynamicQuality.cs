using Keel.Debugging;

namespace Talonfall.Quality;

/// <summary>Trades the 3D view's resolution and the reach of its shadows for frame rate, and carries out energy saving.</summary>
public class DynamicQuality : KeelBehavior, IQualityReadout
{
    public const string FirstLaunchKey = "FistDynamicLaunch";

    /// <summary>A new scale means new render targets, so it is applied this seldom.</summary>
    public const int FramesBetweenChanges = 300;

    /// <summary>Taken from the app's cap, so no tweak is offered: a profile's value would give way to the cap at the start.</summary>
    public int targetFPS = 60;

    [Watch(0.1f)]
    public float medianFPS;

    /// <summary>The wanted scale, before rounding.</summary>
    [Watch(0.01f)]
    public float renderScale;

    /// <summary>The mean of the scales at which the frame rate has given way.</summary>
    public float renderLoweringAverage;

    [Tweak]
    public Vector2 renderScaleRange = new(0.3f, 1f);
    public bool debugTexts;
    public Text? FPSText;
    public Text? renderScaleText;
    public Text? shadowDistanceText;

    private const int _averageSamplesSize = 200;
    private const float _downScalingStep = 0.005f;
    private const float _upScalingStep = 0.001f;
    private const float _renderScalingThreshold = 5f;
    private const float _minimumDPI = 120f;
    private const float _renderScaleRound = 0.05f;

    private readonly float[] _averageFPSSamples = new float[_averageSamplesSize];

    /// <summary>The scales at which lowering began; 0 marks an empty slot.</summary>
    private readonly float[] _loweringThresholds = new float[_averageSamplesSize];

    private SceneObject? _canvas;
    private GraphicsSettings _renderPipelineAsset = null!;
    private int _averageSamplesCount;
    private int _averageSamplesIndex;
    private int _loweringIndex;
    private bool _isLowering;
    private float _initialRenderScale;
    private float _initialShadowDistance;

    public virtual void SetDebugState(bool state)
    {
        debugTexts = state;
        _canvas.OrNull()?.SetActive(state);
    }

    protected override void OnCreate()
    {
        _renderPipelineAsset = GraphicsSettings.Current;
        (_initialRenderScale, _initialShadowDistance) = (_renderPipelineAsset.RenderScale, _renderPipelineAsset.ShadowDistance);
        AdoptTargetFrameRate();
        if (Screen.DotsPerInch > _minimumDPI)
            renderScaleRange.X = _minimumDPI / Screen.DotsPerInch;

        _canvas = FindInChildren<Canvas>(includeInactive: true)?.Owner;
        if (debugTexts)
            _canvas?.SetActive(true);

        gameData.energySaving.BindListener(OnEnergySavingChange);
        OnEnergySavingChange();
        if (SaveStore.Exists(FirstLaunchKey))
            return;

        SaveStore.Save(FirstLaunchKey, 1);
        if (Hardware.Current.ProcessorCount < 5)
            gameData.energySaving.value = true;
    }

    protected virtual void OnEnergySavingChange()
    {
        var saving = gameData.energySaving.value;
        gameData.targetFrameRate.value = saving ? 30 : 60;
        _renderPipelineAsset.AntiAliasingSamples = saving ? 0 : 4;
    }

    protected override void OnFrame()
    {
        MonitorFPS();
        RenderScale();
        ShadowDistance();
    }

    protected virtual void MonitorFPS()
    {
        if (targetFPS != App.TargetFrameRate)
            AdoptTargetFrameRate();
        // A frame of no length has no rate; counted, it would fill the ring with infinities and the median with them.
        if (Time.UnscaledDelta <= 0f)
            return;

        _averageFPSSamples[_averageSamplesIndex] = 1f / Time.UnscaledDelta;
        // With debug drawing on, the rate that the quality answers to is drawn frame by frame.
        if (KeelDebug.IsEnable)
            KeelDebug.DrawFloatGraph(Localisation.Translate("debug_fps"), _averageFPSSamples[_averageSamplesIndex]);
        _averageSamplesIndex = (_averageSamplesIndex + 1) % _averageSamplesSize;
        _averageSamplesCount = Math.Min(_averageSamplesCount + 1, _averageSamplesSize);
        if (_averageSamplesCount == _averageSamplesSize)
            medianFPS = Percentile(_averageFPSSamples, 0.5f);
        Show(FPSText, medianFPS.RoundToNearest(1f));
    }

    protected virtual void RenderScale()
    {
        var isTooSlow = medianFPS < targetFPS - _renderScalingThreshold;
        if (isTooSlow && !_isLowering)
        {
            _loweringThresholds[_loweringIndex] = _renderPipelineAsset.RenderScale;
            _loweringIndex = (_loweringIndex + 1) % _averageSamplesSize;
        }

        _isLowering = isTooSlow;
        if (isTooSlow)
            renderScale -= _downScalingStep;
        if (medianFPS > targetFPS - _renderScalingThreshold / 2f)
            renderScale += _upScalingStep;
        renderScale = Maths.Clamp(renderScale, renderScaleRange.X, renderScaleRange.Y);
        LearnHighestScale();

        var rounded = renderScale.RoundToNearest(_renderScaleRound);
        if (rounded != _renderPipelineAsset.RenderScale && Time.FrameCount % FramesBetweenChanges == 0)
        {
            Log.Info("Perf refresh");
            _renderPipelineAsset.RenderScale = rounded;
        }

        Show(renderScaleText, _renderPipelineAsset.RenderScale);
    }

    protected virtual void ShadowDistance()
    {
        var (scale, lowest, highest) = (_renderPipelineAsset.RenderScale, renderScaleRange.X, renderScaleRange.Y);
        var distance = gameData.energySaving.value ? 0f
            : highest <= lowest ? _initialShadowDistance
            : scale == lowest.RoundToNearest(_renderScaleRound) ? 0f
            : scale.Remap(lowest, highest, 0f, _initialShadowDistance);
        _renderPipelineAsset.ShadowDistance = distance.RoundToNearest(_renderScaleRound);
        Show(shadowDistanceText, _renderPipelineAsset.ShadowDistance.RoundToNearest(0.1f));
    }

    /// <summary>The inclusive percentile. It sorts the sequence in place.</summary>
    protected virtual float Percentile(float[] sequence, float fraction)
    {
        Array.Sort(sequence);
        var position = (sequence.Length - 1) * fraction;
        var below = (int)position;
        return below == sequence.Length - 1 ? sequence[below] : float.Lerp(sequence[below], sequence[below + 1], position - below);
    }

    protected override void OnDestroy() =>
        (_renderPipelineAsset.RenderScale, _renderPipelineAsset.ShadowDistance) = (_initialRenderScale, _initialShadowDistance);

    // Samples taken under another cap say nothing about this one.
    private void AdoptTargetFrameRate()
    {
        medianFPS = targetFPS = App.TargetFrameRate;
        _averageSamplesCount = 0;
    }

    // A scale that has failed three times is not worth climbing far above again.
    private void LearnHighestScale()
    {
        var (sum, count) = (0f, 0);
        for (; count < _loweringThresholds.Length && _loweringThresholds[count] != 0f; count++)
            sum += _loweringThresholds[count];

        renderLoweringAverage = count == 0 ? 0f : (sum / count).RoundToFloor(0.01f);
        if (count >= 3)
            renderScaleRange.Y = Maths.Clamp01(renderLoweringAverage + 0.1f);
        renderScaleRange.Y = MathF.Max(renderScaleRange.Y, renderScaleRange.X);
    }

    private void Show(Text? readout, float figure)
    {
        if (debugTexts && readout.Exists())
            readout.Value = figure.ToString();
    }
}

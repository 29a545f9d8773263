namespace Keel.UI.Widgets;

/// <summary>Sliders that follow float variables through a level.</summary>
public sealed class UILevelProgression : KeelBehavior
{
    /// <summary>A speed, in slider units per second.</summary>
    public float duration = 1f;
    public float delay;
    public PlayerSlider[] sliders = [];

    private readonly List<(KeelFloat Variable, Action Callback)> _bindings = [];

    public void UpdateSlider(PlayerSlider entry)
    {
        if (entry.progression is not null)
        {
            Tweens.Kill(entry.slider);
            entry.slider.ValueTo(entry.progression.value, duration).SpeedBased().WithEase(Ease.Linear).Unscaled().WithDelay(delay);
        }
    }

    public void OnLevelStart()
    {
        foreach (var entry in sliders)
        {
            entry.slider.Owner.SetActive(entry.enabled);
            entry.slider.Value = 0f;
        }
    }

    protected override void OnCreate()
    {
        gameData.onLevelStart.BindListener(OnLevelStart);
        foreach (var entry in sliders)
        {
            entry.slider.Owner.SetActive(entry.enabled);
            if (entry.progression is { } variable)
            {
                Action callback = () => UpdateSlider(entry);
                variable.BindListener(callback);
                _bindings.Add((variable, callback));
            }
        }
    }

    protected override void OnActivate()
    {
        foreach (var entry in sliders)
            entry.slider.Value = entry.progression?.value ?? entry.slider.Value;
    }

    // Variables drop the methods of a destroyed component by themselves, but not its lambdas.
    protected override void OnDestroy() => _bindings.ForEach(binding => binding.Variable.UnbindListener(binding.Callback));

    /// <summary>One slider and the variable it shows.</summary>
    public sealed class PlayerSlider
    {
        public bool enabled = true;
        public required Slider slider;
        public KeelFloat? progression;
    }
}

using Keel.TweenSequences;

namespace Talonfall.Energy;

/// <summary>Shows the energy, the time to the next point and each gain or loss, also those made while the bar was away.</summary>
public sealed class UIEnergyBar : GameBehavior
{
    private const string EnergyKey = "EnergyBarEnergy";
    private const string SliderKey = "EnergyBarSlider";

    /// <summary>Of the count and of the slider's move.</summary>
    public float duration = 0.3f;

    /// <summary>The bar does nothing with a press; whatever shares the button gives it a meaning.</summary>
    public Button? button;

    public Slider slider = null!;
    public Text count = null!;
    public Text time = null!;

    /// <summary>Left as the recipe draws it.</summary>
    public Image? icon;

    public SceneObject decrease = null!;
    public SceneObject increase = null!;
    public Text increaseValue = null!;
    public Text decreaseValue = null!;
    public TweenSequence increaseAnimation = null!;
    public TweenSequence decreaseAnimation = null!;

    /// <summary>Otherwise it shows only on <see cref="views"/>.</summary>
    public bool alwaysVisible;
    public List<string> views = [];

    private int _energy;
    private IKeelVarListener[] _keelVarListeners = [];
    private bool _initialized;

    // The entry of the gain mark, which may be the same sequence as its animation.
    private TweenSequence? _increaseSequence;

    private float Fill => Maths.Clamp01((float)gameData.energy.value / Math.Max(gameData.energyMax.value, 1));

    /// <summary>Runs from the energy last shown to the present one.</summary>
    public void Refresh()
    {
        var energy = gameData.energy.value;
        if (!Owner.ActiveInHierarchy || energy == _energy)
            return;

        // Only the home screen needs time to come in.
        _initialized |= !gameData.ActivesUIViews.Contains("Main");
        var delay = energy > _energy ? MarkGain(energy - _energy) : MarkLoss(_energy - energy);

        Tweens.Kill(count);
        Tweens.Between(_energy, energy, duration, ShowCount).WithDelay(delay).WithTarget(count);
        Tweens.Kill(slider);
        slider.ValueTo(Fill, duration).WithDelay(delay);
        foreach (var display in _keelVarListeners.Where(display => display.IsCalledManually()))
            display.Refresh(delay, duration);

        (_initialized, _energy) = (true, energy);
        SaveStore.Save(SliderKey, Fill);
        SaveStore.Save(EnergyKey, energy);
    }

    protected override void OnCreate()
    {
        if (!gameData.featuresEnergy.value)
        {
            Owner.SetActive(false);
            return;
        }

        _keelVarListeners = [.. FindAllInChildren<IKeelVarListener>(includeInactive: true)];
        _increaseSequence = increase.Find<TweenSequence>();
        gameData.onViewChange.BindListener(OnViewChange);
        gameData.energy.BindListener(Refresh);
        _energy = SaveStore.Load(EnergyKey, gameData.energy.value);
        count.Value = $"{_energy.ToKMBFormat()}/{gameData.energyMax.value.ToKMBFormat()}";
        slider.Value = SaveStore.Load(SliderKey, Fill);
        ShowTime();
    }

    protected override void OnActivate() => Refresh();

    protected override void OnLateFrame()
    {
        _initialized = true;
        ShowTime();
    }

    private void OnViewChange(string view)
    {
        if (!alwaysVisible)
            Owner.SetActive(views.Contains(view));
    }

    // The count's steps give the ceiling in full, where the count at creation shortens it too.
    private void ShowCount(int energy) => count.Value = $"{energy.ToKMBFormat()}/{gameData.energyMax.value}";

    private void ShowTime()
    {
        var remaining = gameData.energyTimeRemaining.value;
        // A full tank has nothing to count down to, with or without the web.
        time.Owner.SetActive(remaining != EnergyManager.NoCountdown);
        time.Value = EnergyManager.NoInternet ? Localisation.Translate("energy_no_internet") : remaining;
    }

    // Both return how long the count waits.
    private float MarkGain(int gain)
    {
        _increaseSequence?.delay = _initialized ? 0f : 1.5f;
        increaseAnimation.delay = _initialized ? 0.5f : 1.5f;
        increase.SetActive(true);
        increaseValue.Value = $"+{gain}";
        increaseAnimation.Restart();
        return _initialized ? 0.5f : 1f;
    }

    private float MarkLoss(int loss)
    {
        decreaseAnimation.delay = 0f;
        decrease.SetActive(true);
        decreaseValue.Value = $"-{loss}";
        decreaseAnimation.Restart();
        return 0f;
    }
}

namespace Talonfall.Cockpit;

/// <summary>Keeps a slider and the zoom variable in step.</summary>
public sealed class UIZoomSlider : Component
{
    public KeelFloat sliderValue = null!;
    public Slider zoomSlider = null!;

    public void UpdateValueFromSlider() => sliderValue.value = zoomSlider.Value;

    public void UpdateSlider(float value) => zoomSlider.SetSilently(value);

    protected override void OnCreate()
    {
        sliderValue.BindListener(UpdateSlider);
        zoomSlider.ValueChanged.AddListener(OnSlide);

        // The display is first shown after the first weapon has set its zoom, which the slider would not show until the next change.
        UpdateSlider(sliderValue.value);
    }

    private void OnSlide(float value) => UpdateValueFromSlider();
}

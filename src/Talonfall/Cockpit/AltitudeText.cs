namespace Talonfall.Cockpit;

/// <summary>An altimeter that wanders, for show.</summary>
public sealed class AltitudeText : Component
{
    public Text altitudeText = null!;

    /// <summary>Feet.</summary>
    public Vector2 altitudeRange;

    /// <summary>Seconds between readings.</summary>
    public Vector2 timeRange;

    // The display is switched off between missions, which ends the routine.
    protected override void OnActivate() => StartRoutine(Wander());

    private Routine Wander()
    {
        while (true)
        {
            altitudeText.Value = $"ALT. {(int)altitudeRange.RandomValue()} FT.";
            yield return Wait.Seconds(timeRange.RandomValue());
        }
    }
}

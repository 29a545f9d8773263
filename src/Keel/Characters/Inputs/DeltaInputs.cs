/*
 * Scales the touch's delta each frame and writes it as the character's direction: by default
 * (0.02, 0.01) becomes (2, 0, 1).
 */
namespace Keel.Characters.Inputs;

/// <summary>Steers by the touch's movement in this frame.</summary>
public class DeltaInputs : PlayerInputs
{
    public Axis xAxis = Axis.X;
    public Axis yAxis = Axis.Z;
    public float inputFactor = 100f;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (BaseGameData.Instance is { } data)
            Record?.direction = OnAxes(data.touchDeltaPosition.value * inputFactor, xAxis, yAxis);
    }
}

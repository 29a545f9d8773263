/*
 * Lays the stick's direction on two chosen axes as the record's direction, once the base has
 * passed on the touch.
 */
namespace Keel.Characters.Inputs;

/// <summary>Steers by the on-screen stick.</summary>
public class JoystickInputs : PlayerInputs
{
    public Axis xAxis = Axis.X;
    public Axis yAxis = Axis.Z;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (BaseGameData.Instance is { } data)
            Record?.direction = OnAxes(data.touchJoystickDirection, xAxis, yAxis);
    }
}

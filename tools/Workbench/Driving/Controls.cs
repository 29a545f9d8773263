using Keel.Touch;
using Talonfall.Cockpit;

namespace Workbench.Driving;

/// <summary>A gunner's two hands: one drags the floating stick, the other works the keys. What they do acts in the next frame.</summary>
public sealed class Controls(Driver game)
{
    /// <summary>Seconds in which the stick means to close what is left of the way.</summary>
    private const float Easing = 0.08f;

    private bool _holdsStick;

    /// <summary>The pixels of drag that lean the stick all the way.</summary>
    public static float StickRadius => TouchManager.Instance!.inputRadius / KeelUtilities.GetScreenRatioFactor() * Screen.Width;

    /// <summary>Where the line of sight through a point meets the ground: what to aim at to hit that point.</summary>
    public Vector3 GroundBehind(Vector3 point)
    {
        var eye = game.Data.mainCamera!.Transform.Position;
        return Vector3.Lerp(eye, point, eye.Y / (eye.Y - point.Y));
    }

    /// <summary>Leans the stick towards a point on the ground, and returns the metres that the aim has yet to go.</summary>
    /// <param name="velocity">Of that point, for the aim to keep up with.</param>
    public float SteerTo(Vector3 point, Vector3 velocity = default)
    {
        var aim = game.Data.aimRotate.value!.Get<AimRotate>();
        var lag = Easing + 1f / game.Data.joystickSpeed.value;
        var fullSpeed = aim.runtimeJoystickSpeedPerWeaponType[game.Data.chosenWeapon.value];
        var lean = aim.spring.InverseTransformDirection(point + velocity * lag - aim.realPosition) / (Easing * fullSpeed);
        Lean(new Vector2(lean.X, lean.Z).ClampedTo(1f));
        return Vector3.Distance(point, aim.groundTarget.Transform.Position);
    }

    /// <summary>Plays on until the sight lies on a point that stands still.</summary>
    public Controls AimAt(Vector3 point)
    {
        game.RunUntil(() => SteerTo(GroundBehind(point)) < 0.2f);
        Lean(Vector2.Zero);
        return this;
    }

    public void Lean(Vector2 direction)
    {
        // The stick's centre is where the button goes down.
        Input.MoveMouse(Screen.Size / 2f + (_holdsStick ? direction * StickRadius : Vector2.Zero));
        Input.Press(Key.MouseLeft);
        _holdsStick = true;
    }

    public void Trigger(bool held)
    {
        if (held)
            Input.Press(Key.Space);
        else
            Input.Release(Key.Space);
    }

    public void NextWeapon()
    {
        Input.Press(Key.R);
        Input.Release(Key.R);
    }

    /// <summary>Empties one gun after the other at a corner of the field where nothing stands.</summary>
    public void FireIntoTheWild(Func<bool> until)
    {
        AimAt(new Vector3(58f, 0f, -58f)).Trigger(true);
        while (!until())
        {
            game.RunUntil(() => until() || game.Data.ammunition.value == 0, withinSeconds: 120f);
            NextWeapon();
            game.Run(0.5f);
        }

        LetGo();
    }

    public void LetGo()
    {
        Trigger(false);
        Input.Release(Key.MouseLeft);
        _holdsStick = false;
    }
}

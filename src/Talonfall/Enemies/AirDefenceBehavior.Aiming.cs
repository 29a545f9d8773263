/*
 * Moves the gun's parts: it unfolds once, swings towards the aircraft at a steady rate, then
 * tracks it and kicks back at each shot. Control passes from VisualActivate through the end of the
 * unfolding to SwingToPlayer, whose tween ends in AirDefenceReadyToShoot, where firing begins.
 * Later activations go straight to the swing.
 */
namespace Talonfall.Enemies;

public sealed partial class AirDefenceBehavior
{
    /// <summary>Degrees a second, for the first swing towards the aircraft.</summary>
    public float targetAimRotationSpeedOnActivated = 15f;

    public float yawOffset;
    public float pitchOffset;
    public float visualRotateSmoothTime = 0.1f;

    /// <summary>Negative to kick backwards.</summary>
    public float visualShotRecoilMove;

    public bool visualFollowPlayer;

    private float _visualAngularVelocity;
    private Vector3 _defaultPitchPos;
    private Tween? _swing;

    public void VisualActivate()
    {
        airDefenceActivated.Invoke();
        if (_activatedOnce)
        {
            SwingToPlayer();
            return;
        }

        _activatedOnce = true;
        pitchActivationSequence!.onComplete.AddListener(OnUnfolded);
        pitchActivationSequence.CreateSequence();
    }

    public void AirDefenceLookAtPlayer()
    {
        var player = _playerTransform!.Position;
        var look = Quaternion.Look(player - airDefenceYawPart.Position);
        var angle = Quaternion.Angle(airDefenceYawPart.Rotation, look);
        if (angle > 0f)
        {
            var remaining = Maths.SmoothDampAngle(angle, 0f, ref _visualAngularVelocity, visualRotateSmoothTime, Time.Delta);
            var heading = Quaternion.Euler(0f, look.EulerAngles.Y + yawOffset, 0f);
            // The damped angle becomes a share of the turn: with 20 degrees left, of which 15
            // should remain after this frame, the share is 1 - 15 / 20 = 0.25.
            airDefenceYawPart.Rotation = Maths.Slerp(airDefenceYawPart.Rotation, heading, 1f - remaining / angle);
        }

        if (airDefencePitchPart is { } barrel)
        {
            barrel.LookAt(player);
            // LookAt turns the barrel on more than one axis; only its pitch is kept, since the yaw
            // part does the sideways turning.
            barrel.LocalEulerAngles = new Vector3(barrel.LocalEulerAngles.X + pitchOffset, 0f, 0f);
        }
    }

    public void AirDefenceShootVisualRecoil()
    {
        if (airDefencePitchPart is not { } barrel)
            return;

        // Completing a recoil that still runs puts the barrel back at rest, so kicks do not add
        // up.
        Tweens.Kill(barrel, complete: true);
        var kick = new Vector3(0f, barrel.Forward.Y, MathF.Max(MathF.Abs(barrel.Forward.Z), 0.5f)) * visualShotRecoilMove;
        Tweens.Sequence(barrel)
            .Append(barrel.LocalMoveTo(_defaultPitchPos + kick, delayBetweenShot / 5f).WithEase(Ease.OutQuint))
            .Append(barrel.LocalMoveTo(_defaultPitchPos, delayBetweenShot * 4f / 5f).WithEase(Ease.Linear));
    }

    private void OnUnfolded()
    {
        airDefenceAiming.Invoke();
        SwingToPlayer();
    }

    private void SwingToPlayer()
    {
        _swing?.Kill();
        if (!CanFight)
            return;

        var heading = Quaternion.Look((_playerTransform!.Position - airDefenceYawPart.Position).x0z());
        // Angle over speed gives the time, so 90 degrees at 15 a second take 6 seconds.
        var seconds = Quaternion.Angle(airDefenceYawPart.Rotation, heading) / targetAimRotationSpeedOnActivated;
        _swing = airDefenceYawPart.RotateTo(heading, seconds).WithEase(Ease.Linear).OnComplete(AirDefenceReadyToShoot);
    }
}

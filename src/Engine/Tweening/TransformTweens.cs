/*
 * Builds tweens that move, scale, turn, punch or shake a transform by pairing a getter with a
 * setter of one of its properties. The getter is read when the delay ends, unless a speed-based
 * duration or a reversal asks sooner, so the start is normally the pose at that moment and not at
 * the call. Positions, scales and quaternions go through the helpers of Tweens, while goals given
 * as angles go through Turn, which picks how they are read. Punches and shakes of the rotation
 * write through AddedTurn, whose setter remembers what it has already applied.
 */
namespace Engine.Tweening;

/// <summary>Tweens of a transform's pose, with the transform as their target. Punches and shakes act on the local pose.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector3> MoveTo(Vector3 position, float duration) =>
            Tweens.To(transform, () => transform.Position, value => transform.Position = value, position, duration);

        public ValueTween<Vector3> LocalMoveTo(Vector3 position, float duration) =>
            Tweens.To(transform, transform.GetLocalPosition, transform.SetLocalPosition, position, duration);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            Tweens.To(transform, transform.GetLocalScale, transform.SetLocalScale, scale, duration);

        public ValueTween<Vector3> ScaleTo(float scale, float duration) => transform.ScaleTo(new Vector3(scale), duration);

        // A quaternion holds no count of whole turns, so a turn of 360 degrees or more needs the
        // overload that takes angles.
        public ValueTween<Quaternion> RotateTo(Quaternion rotation, float duration) =>
            Tweens.To(transform, () => transform.Rotation, value => transform.Rotation = value, rotation, duration);

        public ValueTween<Quaternion> LocalRotateTo(Quaternion rotation, float duration) =>
            Tweens.To(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, rotation, duration);

        public ValueTween<Vector3> RotateTo(Vector3 angles, float duration, RotationMode mode = RotationMode.Shortest) =>
            Turn(transform, () => transform.Rotation, value => transform.Rotation = value, angles, duration, mode);

        public ValueTween<Vector3> LocalRotateTo(Vector3 angles, float duration, RotationMode mode = RotationMode.Shortest) =>
            Turn(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, angles, duration, mode);

        // Each step writes the position read at the start plus an offset, so another tween of the
        // local position overwrites this one instead of adding to it.
        public ValueTween<Vector3> PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(transform, transform.GetLocalPosition, transform.SetLocalPosition, punch, duration, vibrato, elasticity);

        public ValueTween<Vector3> PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(transform, transform.GetLocalScale, transform.SetLocalScale, punch, duration, vibrato, elasticity);

        /// <summary>Adds to whatever else turns the transform, so overlapping punches blend and leave nothing behind.</summary>
        public ValueTween<Vector3> PunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(transform, () => Vector3.Zero, AddedTurn(transform), punch, duration, vibrato, elasticity);

        // The jolts are drawn at this call, so loops and restarts repeat the same path.
        public ValueTween<Vector3> ShakePosition(Vector3 strength, float duration, int vibrato = 10, float randomness = 90f) =>
            Tweens.Shake(transform, transform.GetLocalPosition, transform.SetLocalPosition, strength, duration, vibrato, randomness);

        public ValueTween<Vector3> ShakeScale(Vector3 strength, float duration, int vibrato = 10, float randomness = 90f) =>
            Tweens.Shake(transform, transform.GetLocalScale, transform.SetLocalScale, strength, duration, vibrato, randomness);

        /// <inheritdoc cref="PunchRotation"/>
        public ValueTween<Vector3> ShakeRotation(Vector3 strength, float duration, int vibrato = 10, float randomness = 90f) =>
            Tweens.Shake(transform, () => Vector3.Zero, AddedTurn(transform), strength, duration, vibrato, randomness);

        private Vector3 GetLocalPosition() => transform.LocalPosition;

        private void SetLocalPosition(Vector3 value) => transform.LocalPosition = value;

        private Vector3 GetLocalScale() => transform.LocalScale;

        private void SetLocalScale(Vector3 value) => transform.LocalScale = value;
    }

    private static ValueTween<Vector3> Turn(
        Transform target, Func<Quaternion> get, Action<Quaternion> set, Vector3 angles, float duration, RotationMode mode)
    {
        if (mode is RotationMode.Shortest or RotationMode.Full)
        {
            // From 350 to 10 degrees, Shortest goes 20 forward through 360, while Full goes 340
            // back.
            var interpolator = mode == RotationMode.Shortest ? Interpolators.ShortestAngles : Interpolators.Vectors;
            return new(target, interpolator, () => get().EulerAngles, value => set(Quaternion.Euler(value)), angles, duration);
        }

        // Stays null until the first value is set, so the rotation is taken after the delay and
        // not when the tween is made.
        Quaternion? start = null;
        // Tweens the angles up from zero instead of mixing two rotations, because 720 degrees and
        // none are the same rotation and the turns would be lost.
        return Tweens.To(target, () => Vector3.Zero, TurnFromStart, angles, duration);

        void TurnFromStart(Vector3 turned)
        {
            // Kept for the life of the tween, so each step turns from the same rotation, also
            // after a loop or a restart, and no rounding builds up.
            start ??= get();
            set(mode == RotationMode.AroundOwnAxes ? start.Value * Quaternion.Euler(turned) : Quaternion.Euler(turned) * start.Value);
        }
    }

    /// <summary>A setter that applies only the change in angles since its last call.</summary>
    private static Action<Vector3> AddedTurn(Transform transform)
    {
        // Belongs to one setter, so each tween needs its own; a shared one would subtract what
        // another tween had added.
        var applied = Vector3.Zero;
        return angles =>
        {
            // Angles of 10 and then 4 add 10 and then -6, which leaves 4; a final zero takes the
            // rest away.
            transform.LocalRotation = Quaternion.Euler(transform.LocalRotation.EulerAngles + angles - applied);
            applied = angles;
        };
    }
}

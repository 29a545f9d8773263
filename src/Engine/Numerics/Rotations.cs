namespace Engine.Numerics;

/// <summary>Rotations in degrees. In <c>a * b</c>, b turns first. The all-zero quaternion acts as identity.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        /// <summary>The angles that <c>Euler</c> takes, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are one turn; it is given as yaw.
                return level < 1e-4f
                    ? new Vector3(WholeTurn(pitch), WholeTurn(MathF.Atan2(-m.M13, m.M11)), 0f)
                    : new Vector3(WholeTurn(pitch), WholeTurn(MathF.Atan2(m.M31, m.M33)), WholeTurn(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + turn.W * twice + Vector3.Cross(axis, twice);
        }

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians).Normalized;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/> with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var alignment = Vector3.Dot(from, to);
            if (alignment > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1f + alignment).Normalized;

            return Quaternion.AngleAxis(180f, (MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right).ProjectedOnPlane(from));
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var between = a.Inverted * b.Normalized;
            return 2f * MathF.Atan2(new Vector3(between.X, between.Y, between.Z).Length(), MathF.Abs(between.W)) * Maths.RadiansToDegrees;
        }
    }

    private static float WholeTurn(float radians)
    {
        // Rounding noise just below zero would otherwise read as 360.
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}

/*
 * Adds direction constants, tolerant comparison, projection and angles to the library's vectors as
 * extension members. Much of it rests on Normalized, which yields zero instead of NaN for a vector
 * too short to have a direction, so the projections and clamps need no check of their own. Signed
 * angles in the plane are measured in 3D about z.
 */
namespace Engine.Numerics;

/// <summary>Directions and safe operations on vectors. Space is left-handed: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float ShortestLength = 1e-5f;
    /// <summary>
    /// Compared with squared distances, so vectors less than 1e-5 apart are near.
    /// </summary>
    private const float SameBelowSquared = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>Length 1, or zero when too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestLength and var length ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>The game's equality of vectors; <c>==</c> is exact.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < SameBelowSquared;

        // Comparing squares avoids a square root for vectors within the limit, and an infinite
        // limit leaves a finite vector as it is.
        public Vector3 ClampedTo(float maxLength) => vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        // The direction may have any length. One without a direction gives zero, so
        // ProjectedOnPlane then returns the vector unchanged.
        public Vector3 ProjectedOn(Vector3 direction) => direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>Degrees from 0 to 180; 0 when either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadiansToDegrees;

        // Positive when the cross product points along the axis: from right to up about z is 90.
        // Parallel and opposite vectors have a zero cross product, which Sign counts as positive,
        // so a half turn is 180 and not -180.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > ShortestLength and var length ? vector / length : Vector2.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < SameBelowSquared;

        public Vector2 ClampedTo(float maxLength) => vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        // Drops the sign, so the order of the two vectors does not matter.
        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        /// <summary>Degrees, positive anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(new Vector3(from, 0f), new Vector3(to, 0f), Vector3.UnitZ);
    }
}

namespace Engine.Rendering;

/// <summary>What drawing needs from a pose matrix beyond moving points.</summary>
internal static class Matrices
{
    /// <summary>The matrix that keeps normals upright under uneven scale. Its results need normalising.</summary>
    public static Matrix4x4 ForNormals(in Matrix4x4 matrix, out bool mirrored)
    {
        Vector3 x = matrix.X.AsVector3(), y = matrix.Y.AsVector3(), z = matrix.Z.AsVector3();
        var across = Vector3.Cross(y, z);
        mirrored = Vector3.Dot(x, across) < 0;
        float sign = mirrored ? -1 : 1;
        return Matrix4x4.Create(
            new Vector4(across * sign, 0), new Vector4(Vector3.Cross(z, x) * sign, 0), new Vector4(Vector3.Cross(x, y) * sign, 0), Vector4.UnitW);
    }
}

namespace Engine.Modelling;

public sealed partial class Model
{
    private const float FootShade = .92f;
    private const float ShadedHeight = 1.6f;

    /// <summary>Bakes the model, with each shape darkening towards its foot as if its neighbours kept the light from it.</summary>
    /// <param name="grounded">Leaves out the undersides, which a model that stays upright never shows from the air.</param>
    public Mesh ToMesh(bool grounded = true)
    {
        List<Vector3> positions = [], normals = [];
        List<Color32> colors = [];
        List<float> heat = [];
        List<int> indices = [];
        foreach (var solid in _solids.Where(solid => solid.Faces.Length > 0))
        {
            var bounds = solid.Bounds;
            foreach (var face in solid.Faces.Where(face => !grounded || face.Normal.Y > -.9f))
            {
                var (first, normal) = (positions.Count, face.Normal);
                foreach (var corner in face.Corners.Distinct())
                {
                    positions.Add(corner);
                    normals.Add(normal);
                    colors.Add(Color32.From(new Vector4(face.Paint.Rgb * Shade(corner, bounds), 1)));
                    heat.Add(face.Paint.Heat);
                }

                for (var corner = first + 2; corner < positions.Count; corner++)
                    indices.AddRange(first, corner - 1, corner);
            }
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Heat = [.. heat],
            Indices = [.. indices]
        };
    }

    private static float Shade(Vector3 corner, Bounds solid) =>
        float.Lerp(1, FootShade, (solid.Max.Y - corner.Y) / MathF.Max(solid.Size.Y, ShadedHeight));
}

namespace Engine.Modelling;

/// <summary>A convex polygon of one paint. Its corners run clockwise seen from outside.</summary>
public readonly record struct Face(Vector3[] Corners, Paint Paint)
{
    /// <summary>Points outwards, and is as long as the face is large.</summary>
    public Vector3 Area
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1] - Corners[0], Corners[i] - Corners[0]);

            return sum / 2;
        }
    }

    public Vector3 Normal => Vector3.Normalize(Area);

    public Vector3 Centre => Corners.Aggregate(Vector3.Add) / Corners.Length;

    internal Face Flipped() => this with { Corners = [.. Enumerable.Reverse(Corners)] };
}

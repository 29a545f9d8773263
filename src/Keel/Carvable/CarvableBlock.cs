namespace Keel.Carvable;

/// <summary>One square of a slab's grid: what is left of it as polygons, and the side walls along their edges.</summary>
public sealed class CarvableBlock
{
    public List<List<IntPoint>> polygons = [];
    public List<Vector3> subVertices = [];
    public List<Vector2> subTexCoords = [];
    public List<Vector3> subNormals = [];
    public List<int> subTriangles = [];

    /// <summary>Takes the polygons, and builds a wall along every edge of them, from the face back to the depth.</summary>
    public void UpdateSubEdgeMesh(List<List<IntPoint>> inPolygons, float depth)
    {
        polygons = inPolygons;
        subVertices.Clear();
        subTexCoords.Clear();
        subNormals.Clear();
        subTriangles.Clear();
        foreach (var polygon in polygons)
        {
            var first = subVertices.Count;
            for (var k = 0; k < polygon.Count; k++)
            {
                var point = VectorEx.ToVector3f(polygon[k]);
                subVertices.AddRange([point, point with { Z = depth }]);
                subTexCoords.AddRange([new Vector2(0f, 0f), new Vector2(0f, 0.1f)]);
                subNormals.AddRange([Vector3.UnitY, Vector3.UnitY]);
                var c = first + 2 * k;
                var following = first + 2 * ((k + 1) % polygon.Count);
                subTriangles.AddRange([c, following, c + 1, following, following + 1, c + 1]);
            }
        }
    }
}

/*
 * Checks that the modelling code makes closed solids that face outwards. Each shape in the table
 * is built around the origin, so a corner's own position serves as the outward direction for its
 * triangle. The other tests cover nested placements and the breaking of a solid into pieces.
 */
using Engine.Modelling;

namespace Engine.Tests.Modelling;

public sealed class ModelTests
{
    private static readonly Paint Grey = new(0x808080, .5);

    /// <summary>
    /// A new shape must enclose the origin, or the test of its facing means nothing.
    /// </summary>
    private static readonly Dictionary<string, Func<Model, Model>> ShapesAroundOrigin = new()
    {
        ["bevelled box"] = m => m.Box(Grey, (0, -1, 0), (2, 2, 3), taper: (.5, .7), lean: .2, bevel: .2),
        ["cone"] = m => m.Cylinder(Grey, (-1, -1, -1), (1, 1, 1), 1, 0),
        ["lathe from the top"] = m => m.Lathe(Grey, default, 7, (0, 1), (1, 0), (.5, -1)),
        ["clockwise prism"] = m => m.Prism(Grey, -1, 2, [(0, 1), (1, -1), (-1, -1)]),
        ["anticlockwise prism"] = m => m.Prism(Grey, -1, 2, [(0, 1), (-1, -1), (1, -1)]),
        ["lump"] = m => m.Lump(Grey, default, (1, 2, 1)),
        ["mirrored"] = m => m.Mirror(() => m.ExtrudeSide(Grey, .1, 1, (-1, -1), (1, -1), (0, 1))),
        ["cut"] = m => m.Box(Grey, (0, -1, 0), (2, 2, 2)).Cut((0, .5, 0), (1, 2, 0)),
    };

    /// <summary>
    /// Hands over only the names, and the test looks up the builder by name.
    /// </summary>
    public static TheoryData<string> Shapes => [.. ShapesAroundOrigin.Keys];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_shape_faces_outwards(string shape)
    {
        var mesh = ShapesAroundOrigin[shape](new Model()).ToMesh(grounded: false);

        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Indices.Chunk(3), triangle =>
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            // The cross product follows the order of the corners, so this catches reversed
            // winding, while the next line catches a wrong stored normal.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0);
            Assert.True(Vector3.Dot(mesh.Normals[triangle[0]], a) > 0);
        });
    }

    [Fact]
    public void Placements_nest_turn_like_transforms_and_end()
    {
        var model = new Model();
        using (model.At((10, 0, 0), yaw: 90))
        using (model.At((0, 0, 2), scale: 2))
        {
            model.Box(Grey, default, (1, 1, 1));
        }

        // The inner offset of 2 along z is turned by 90 degrees to point along x, giving 10 + 2.
        // The box stands on its base and is doubled to a height of 2, so its middle is at y = 1.
        Assert.True(model.Bounds.Center.IsNear(new Vector3(12, 1, 0)));
        // Both placements have ended, so this box is back at the origin at its normal size.
        Assert.Equal(-.5f, model.Box(Grey, default, (1, 1, 1)).Bounds.Min.X, .001f);
    }

    [Fact]
    public void Shattering_keeps_all_the_matter_and_closes_every_piece()
    {
        var whole = new Model().Box(Grey, default, (6, 3, 4), bevel: .2).Cylinder(Grey, (0, 3, 0), (1, 6, 0), 1);

        var pieces = whole.Shatter(9);

        Assert.Equal(9, pieces.Count);
        Assert.Equal(whole.Volume, pieces.Sum(piece => piece.Volume), .01f);
        // The area vectors of a closed solid's faces add up to zero, so a missing face would leave
        // its own vector over.
        Assert.All(pieces, piece => Assert.True(piece.Faces.Select(face => face.Area).Aggregate(Vector3.Add).Length() < .001f));
    }
}

/*
 * Checks meshes and textures as plain data, with no host or scene. The mesh tests combine small
 * shapes or remake an outline, then compare positions, indices, normals and sub-meshes. The last
 * test sends a drawing through SVG, PNG and back to pixels.
 */
using static Testing.DrawingStage;

namespace Engine.Tests.Rendering;

public sealed class AssetTests
{
    [Fact]
    public void A_mirrored_part_of_a_combined_mesh_still_faces_along_its_normals()
    {
        // The negative Y scale mirrors the second tile, which would reverse the winding of its
        // triangles. Combining has to turn them round so that they agree with the normal, which
        // now points down.
        var mesh = Mesh.Combine([new(Tile, Matrix4x4.Identity), new(Tile, Matrix4x4.CreateScale(3, -2, 1))], keepSubMeshes: true);

        Assert.Equal([new SubMesh(0, 6), new SubMesh(6, 6)], mesh.SubMeshes);
        Assert.Equal(Vector3.Down, mesh.Normals[^1]);
        Assert.All(mesh.Indices.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The cross product of two edges gives the side the winding faces; a positive dot
            // product means it is the normal's side.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > 0);
        });
    }

    [Fact]
    public void A_combined_sub_mesh_brings_only_the_positions_it_uses_in_the_order_of_their_first_use()
    {
        var square = new Mesh
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Indices = [0, 1, 2, 2, 3, 0],
            Heat = [0.1f, 0.2f, 0.3f, 0.4f],
            SubMeshes = [new SubMesh(0, 3), new SubMesh(3, 3)],
        };

        // Sub-mesh 1 uses indices 2, 3, 0, so those positions become 0, 1, 2 and position 1 is
        // left out. The tile's indices then move up by 3, and as it brings no heat its four
        // vertices get the ambient value.
        var mesh = Mesh.Combine([new(square, Matrix4x4.Identity, SubMesh: 1), new(Tile, Matrix4x4.Identity)]);

        Assert.Equal([new(1, 1, 0), new(1, 0, 0), new(0, 0, 0), .. Tile.Positions], mesh.Positions);
        Assert.Equal([0, 1, 2, .. Tile.Indices.Select(index => index + 3)], mesh.Indices);
        Assert.Equal([0.3f, 0.4f, 0.1f, .. Enumerable.Repeat(Material.AmbientHeat, 4)], mesh.Heat);
        Assert.Equal((7, 7, 7), (mesh.Normals.Length, mesh.Colors.Length, mesh.Uvs.Length));
        Assert.Equal([new SubMesh(0, 9)], mesh.SubMeshes);
    }

    [Fact]
    public void An_outline_is_remade_in_place_with_its_measures_but_triangles_stay_as_made()
    {
        var outline = new Mesh { Topology = MeshTopology.Lines, Positions = [Vector3.Zero, Vector3.One], Indices = [0, 1] };
        // Read before the change on purpose: if these measures are kept, the checks after SetLines
        // would catch stale ones.
        Assert.Equal((Vector3.One, 2), (outline.Bounds.Max, outline.SubMeshes[0].IndexCount));

        outline.SetLines([Vector3.Zero, Vector3.UnitX, Vector3.UnitY * 3f], [0, 1, 1, 2]);

        Assert.Equal((new Vector3(1f, 3f, 0f), 4, 3), (outline.Bounds.Max, outline.SubMeshes[0].IndexCount, outline.Normals.Length));
        Assert.Throws<InvalidOperationException>(() => Tile.SetLines([], []));
    }

    [Fact]
    public void Pictures_keep_their_way_up_and_colours_from_svg_through_a_png_file()
    {
        var path = Path.GetTempFileName();
        // The square fills the upper left quarter of the drawing, as SVG counts Y downwards.
        Texture.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><rect width="1" height="1" fill="#f80"/></svg>""", 8, 8).SavePng(path);
        var picture = Texture.Decode(File.ReadAllBytes(path))!;
        File.Delete(path);

        // The colour sits at row 6 of 8, so texture rows count from the bottom; #f80 expands to
        // 255, 136, 0.
        Assert.Equal(new Color32(255, 136, 0), picture[1, 6]);
        Assert.Equal((0, 0), (picture[1, 1].A, picture[6, 6].A));
        Assert.Null(Texture.Decode("no picture"u8));
    }
}

using static Testing.DrawingStage;

namespace Engine.Tests.Rendering;

public sealed class AssetTests
{
    [Fact]
    public void A_mirrored_part_of_a_combined_mesh_still_faces_along_its_normals()
    {
        var mesh = Mesh.Combine([new(Tile, Matrix4x4.Identity), new(Tile, Matrix4x4.CreateScale(3, -2, 1))], keepSubMeshes: true);

        Assert.Equal([new SubMesh(0, 6), new SubMesh(6, 6)], mesh.SubMeshes);
        Assert.Equal(Vector3.Down, mesh.Normals[^1]);
        Assert.All(mesh.Indices.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > 0);
        });
    }

    [Fact]
    public void Pictures_keep_their_way_up_and_colours_from_svg_through_a_png_file()
    {
        var path = Path.GetTempFileName();
        Texture.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><rect width="1" height="1" fill="#f80"/></svg>""", 8, 8).SavePng(path);
        var picture = Texture.Decode(File.ReadAllBytes(path))!;
        File.Delete(path);

        Assert.Equal(new Color32(255, 136, 0), picture[1, 6]);
        Assert.Equal((0, 0), (picture[1, 1].A, picture[6, 6].A));
        Assert.Null(Texture.Decode("no picture"u8));
    }
}

/*
 * Builds small sites on the stock landscapes and checks the result from outside: where scenery and
 * walls end up, and which colours are painted on the ground. Paint is judged by the brightness of
 * the texture under a point, read by BrightnessAt. Each test opens a TestHost before it makes a
 * Site and keeps it open while the built objects are read. The cache test builds equal sites under
 * separate hosts that share one settings folder.
 */
using Talonfall.Content.Models;
using Talonfall.Content.Terrain;
using Testing;

namespace Talonfall.Tests.Terrain;

public sealed class SiteTests
{
    [Fact]
    public void Nature_keeps_off_roads_cleared_places_and_the_sea()
    {
        using var host = new TestHost();
        var site = new Site(Landscapes.Coast);
        site.Road(Paving.Dirt, width: 8, new(-300, -20), new(300, -20));
        site.KeepClear(new(30, -60), radius: 15);
        // The grove's circle of 30 around (0, -5) overlaps both the road and the cleared place, so
        // scenery would land there if it were not kept off.
        site.Grove(new(0, -5), radius: 30);

        var spots = site.Build().Transform.Children.Where(child => child.Name == "Scenery").Select(child => child.Position).ToList();

        Assert.True(spots.Count > 200);
        // The road runs along z = -20 and is 8 wide, so its paving reaches 4 to either side.
        Assert.DoesNotContain(spots, spot => MathF.Abs(spot.Z + 20) < 4);
        Assert.DoesNotContain(spots, spot => Vector3.Distance(spot, new Vector3(30, 0, -60)) < 15);
        Assert.DoesNotContain(spots, spot => spot.Z > Landscapes.Coast.Waterline(spot.X));
    }

    [Fact]
    public void A_row_of_wall_closes_the_whole_way_between_its_corners()
    {
        using var host = new TestHost();
        var site = new Site(Landscapes.Desert);

        site.Row(Barriers.AdobeWall, Barriers.Length, new(0, 0), new(10, 7));

        var ends = site.Obstacles.SelectMany(wall => new[] { wall.Body.Min.X, wall.Body.Max.X }
            .Select(x => Vector3.Transform(new Vector3(x, 0, 0), wall.Object.Transform.LocalToWorld))).ToList();
        // With a corner added at each end, the list pairs up as corner and first wall's start,
        // first wall's end and second wall's start, and so on to the last wall's end and the far
        // corner. This needs the walls in the order they run from the first corner.
        Assert.All(ends.Prepend(Vector3.Zero).Append(new Vector3(10, 0, 7)).Chunk(2), joint =>
            Assert.True(Vector3.Distance(joint[0], joint[1]) < .01f));
    }

    [Theory]
    [InlineData(32, -64)]
    [InlineData(-96, 160)]
    public void Paving_shows_where_it_was_laid_and_leaves_the_next_mission_untouched(float x, float z)
    {
        using var host = new TestHost();
        var paved = new Site(Landscapes.Highlands);
        paved.Pad(Paving.Asphalt, new(x, z), new(8, 8));

        Assert.True(BrightnessAt(paved.Build(), x, z) < .45f);
        // The second site lies on the same landscape and is built after the first, so paint left
        // behind in shared ground would show as a dark spot here.
        var wild = new Site(Landscapes.Highlands);
        wild.KeepClear(new(x, z), radius: 4);
        Assert.True(BrightnessAt(wild.Build(), x, z) > .55f);
    }

    [Theory]
    [InlineData(Paving.Asphalt, Paving.Concrete, true)]
    [InlineData(Paving.Concrete, Paving.Asphalt, false)]
    public void What_is_laid_last_lies_on_top(Paving first, Paving last, bool bright)
    {
        using var host = new TestHost();
        var site = new Site(Landscapes.Desert);

        // Many small yards, and one large one over them, so that the painting is shared among the cores.
        for (var i = 0; i < 200; i++)
            site.Pad(first, new(i % 20 * 3 - 30, i / 20 * 3 - 30), new(2, 2));
        site.Pad(first, new(0, 0), new(80, 80));
        site.Pad(last, new(0, 0), new(40, 40));

        var ground = site.Build();
        // The large yards reach 40 and 20 from the centre, so (0, 0) lies under both and (32, 0)
        // under the first paving alone.
        Assert.Equal(bright, BrightnessAt(ground, 0, 0) > BrightnessAt(ground, 32, 0));
    }

    [Fact]
    public void A_kept_ground_is_the_painted_one_and_is_read_where_the_same_site_is_built_again()
    {
        using var folder = new TemporaryFolder();
        var painted = Ground(new AppSettings(), roadWidth: 6);
        Assert.True(painted.AsSpan().SequenceEqual(Ground(folder.Settings, roadWidth: 6)));
        var kept = Directory.GetFiles(Path.Combine(folder.Path, PictureCache.FolderName), "ground-*").Single();
        Assert.True(painted.AsSpan().SequenceEqual(PictureCache.Read(kept, painted.Length)));

        var marked = painted.ToArray();
        // One altered pixel in the kept file tells reading from painting: it can only come back if
        // the next build takes its ground from that file.
        marked[0] = new Color32(1, 2, 3, 4);
        PictureCache.Write(kept, marked);
        Assert.Equal(marked[0], Ground(folder.Settings, roadWidth: 6)[0]);
        Assert.False(painted.AsSpan().SequenceEqual(Ground(folder.Settings, roadWidth: 8)));
        // The wider road makes a different site, which gets a second file instead of replacing the
        // first.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder.Path, PictureCache.FolderName), "ground-*").Length);

        static Color32[] Ground(AppSettings settings, float roadWidth)
        {
            using var host = new TestHost(settings);
            var site = new Site(Landscapes.Desert);
            site.Road(Paving.Asphalt, roadWidth, new(-40, 0), new(40, 10));
            site.Place(Barriers.AdobeWall, new(0, 20));
            return site.Build().Transform.FindChild("Ground/Land")!.FindInChildren<MeshRenderer>()!.SharedMaterial.Texture!.Pixels;
        }
    }

    private static float BrightnessAt(SceneObject built, float x, float z)
    {
        var point = new Vector3(x, 0, z);
        // The point is looked up exactly among the mesh's vertices, so callers must pass
        // coordinates that fall on one; First throws for any other.
        var land = built.Transform.FindChild("Ground/Land")!.FindAllInChildren<MeshRenderer>().First(tile => tile.Mesh!.Positions.Contains(point));
        var canvas = land.SharedMaterial.Texture!;
        var pixel = land.Mesh!.Uvs[Array.IndexOf(land.Mesh.Positions, point)] * canvas.Width;
        return ((Color)canvas[(int)pixel.X, (int)pixel.Y]).Luminance;
    }
}

/*
 * Checks what the interface draw list paints and how it keeps its letter atlas. The painting tests
 * show nodes on a canvas and reduce the resulting triangles to one area and one centre through
 * Painted, which builds a fresh list at each call. The atlas tests keep a list of their own across
 * several builds, because growth, clearing and patches show only from one build to the next.
 */
using static Engine.Tests.Interface.CanvasHost;

namespace Engine.Tests.Interface;

public class DrawListTests
{
    /// <summary>
    /// The image is 100 by 100 around (640, 360), with y pointing up. A quarter from the left is a
    /// strip 25 wide whose middle lies 37.5 left of the centre. Three quarters counter-clockwise
    /// from the top leave out the upper right quadrant, so the centre moves by -25 / 3 = -8.33 on
    /// both axes.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.LeftToRight, 0.25f, 2500f, -37.5f, 0f)]
    [InlineData(FillMethod.TopToBottom, 0.5f, 5000f, 0f, 25f)]
    [InlineData(FillMethod.Clockwise, 0.25f, 2500f, 25f, 25f)]
    [InlineData(FillMethod.CounterClockwise, 0.75f, 7500f, -8.33f, -8.33f)]
    public void A_fill_shows_its_share_of_the_image_on_the_right_side(FillMethod method, float amount, float area, float x, float y)
    {
        using var host = new CanvasHost();
        host.Show(Node(100, 100, new Image { FillMethod = method, FillAmount = amount }));

        var painted = Painted();

        Assert.Equal(area, painted.Area, 1f);
        Assert.Equal(0f, Vector2.Distance(new Vector2(640 + x, 360 + y), painted.Center), 0.1f);
    }

    [Fact]
    public void Clips_and_groups_multiply_down_the_tree()
    {
        using var host = new CanvasHost();
        host.Show(Node(100, 400, new Clip(), new CanvasGroup { Alpha = 0.5f })
            .Containing(Node(400, 50, new Clip(), new CanvasGroup { Alpha = 0.4f }).Containing(Node(300, 300, new Image()))));

        // The outer clip leaves a width of 100 and the inner one a height of 50, and the alphas
        // multiply to 0.5 * 0.4 = 0.2, so the weighted area is 1000.
        Assert.Equal(100 * 50 * 0.2f, Painted().Area, 1f);
    }

    [Fact]
    public void A_world_text_shows_where_the_camera_sees_it_and_not_from_behind()
    {
        using var host = new CanvasHost();
        var camera = host.Spawn(new Camera { IsMain = true });
        var label = host.Spawn(Node(0, 0, new WorldText { Value = "H" }).At(3, 2, 20));
        host.Step();
        Assert.Equal(0f, Vector2.Distance(camera.WorldToScreen(label.Transform.Position).AsVector2(), Painted().Center), 2f);

        label.At(3, 2, -20);

        // Only the area is compared here: with nothing painted, the centre is a division by zero.
        Assert.Equal(0f, Painted().Area);
    }

    [Fact]
    public void A_full_atlas_starts_again_without_losing_a_letter()
    {
        using var host = new CanvasHost();
        using var list = new InterfaceDrawList();
        var text = new Text { Value = "HHNM", HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle };
        host.Show(Node(0, 0, text));
        var firstSize = list.Atlas.Size;

        // The loop counts on the text's own font size, so each of the 80 builds asks for letters
        // at a size the atlas has not drawn before.
        for (text.FontSize = 300f; text.FontSize < 380f; text.FontSize++)
        {
            list.Build();
            // Two triangles for each of the four letters.
            Assert.Equal(4 * 6, list.Vertices.Length);
            // A corner left at (0, 0) would belong to a letter that lost its place when the atlas
            // started again.
            Assert.All(list.Vertices.ToArray(), vertex => Assert.NotEqual(Vector2.Zero, vertex.Uv));
        }

        Assert.True(list.Atlas.Size > firstSize);
    }

    [Fact]
    public void Letters_of_many_sizes_share_shelves_so_the_atlas_keeps_its_size_while_it_has_room()
    {
        using var host = new CanvasHost();
        using var list = new InterfaceDrawList();
        var firstSize = list.Atlas.Size;
        // Since 37 and 90 share no factor, i * 37 % 90 takes each value from 0 to 89 once. The
        // sizes run from 20 to 242.5 in steps of 2.5, but arrive shuffled: 20, 112.5, 205, 72.5.
        host.Show([.. Enumerable.Range(0, 90).Select(i => Node(600, 400, new Text { Value = "Il", FontSize = 20f + i * 37 % 90 * 2.5f }))]);
        list.Build();
        host.Step();
        list.Build();

        Assert.Equal(firstSize, list.Atlas.Size);
    }

    [Fact]
    public void Each_new_piece_of_the_atlas_is_handed_over_once_as_a_patch_with_its_ink_where_the_letters_point()
    {
        using var host = new CanvasHost();
        using var list = new InterfaceDrawList();
        host.Show(Node(200, 100, new Text { Value = "HI", FontSize = 60f }));

        // A text that has just appeared counts as moving, and is drawn at a stock size until it is still.
        list.Build();
        host.Step();
        list.Build();
        var atlas = list.Atlas;
        Assert.True(atlas.WasCleared);

        // Every piece is inked, and each letter's corners lie inside a patch.
        Assert.InRange(atlas.Patches.Count, 3, 5);
        foreach (var patch in atlas.Patches)
        {
            var pixels = atlas.Drawn.Slice(patch.Offset, patch.Width * patch.Height * 4);
            // A pixel has four bytes with alpha last, so every fourth byte is looked at.
            Assert.Contains(pixels.ToArray().Where((_, i) => i % 4 == 3), alpha => alpha > 200);
        }

        foreach (var vertex in list.Vertices.ToArray())
        {
            var texel = vertex.Uv * atlas.Size;
            Assert.Contains(atlas.Patches, patch =>
                texel.X >= patch.X - 0.01f && texel.X <= patch.X + patch.Width + 0.01f && texel.Y >= patch.Y - 0.01f && texel.Y <= patch.Y + patch.Height + 0.01f);
        }

        // Taking the patches empties the list, and the next build finds its letters already in the
        // atlas, so it has nothing new to hand over.
        atlas.TakePatches();
        list.Build();
        Assert.Empty(atlas.Patches);
        Assert.False(atlas.WasCleared);
    }

    /// <summary>The triangles' area, weighted by their alpha, and its middle.</summary>
    private static (float Area, Vector2 Center) Painted()
    {
        using var list = new InterfaceDrawList();
        list.Build();
        var (total, moment) = (0f, Vector2.Zero);
        foreach (var corners in list.Vertices.ToArray().Chunk(3))
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // The cross product of two edges is twice the triangle's area, and its sign depends
            // only on the winding. The first corner's alpha stands for the whole triangle.
            var area = MathF.Abs(Vector2.Cross(b - a, c - a)) / 2f * corners[0].Color.A / 255f;
            (total, moment) = (total + area, moment + (a + b + c) / 3f * area);
        }

        return (total, moment / total);
    }
}

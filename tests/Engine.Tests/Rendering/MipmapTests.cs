/*
 * Checks the sizes and averaged colours of a texture's smaller copies.
 */
namespace Engine.Tests.Rendering;

public class MipmapTests
{
    [Fact]
    public void Smaller_copies_average_their_pixels_down_to_one_whatever_the_shape()
    {
        byte[] reds = [0, 40, 100, 100, 255, 80, 120, 200, 200, 255];
        var texture = new Texture(5, 2, [.. reds.Select(red => new Color32(red, 0, 0))]);

        var copies = texture.TakeSmallerCopies();

        Assert.Equal([(2, 1), (1, 1)], copies.Select(copy => (copy.Width, copy.Height)));
        // (0 + 40 + 80 + 120) / 4 = 60 and (100 + 100 + 200 + 200) / 4 = 150, then (60 + 150) / 2
        // = 105; the odd fifth column is left out.
        Assert.Equal([60, 150, 105], copies.SelectMany(copy => copy.Pixels).Select(pixel => (int)pixel.R));
    }
}

/*
 * Runs picture preparation over a few tiles, then empties the static queue of painted textures to
 * see which pictures were painted and queued, and how often.
 */
namespace Engine.Tests.Rendering;

public class PicturePreparationTests
{
    [Fact]
    public async Task Painting_a_load_s_static_world_hands_each_new_picture_to_the_renderer_once()
    {
        using var host = new TestHost();
        var paints = 0;
        // Two static tiles share ground, so paints would reach 2 if the work were done per tile.
        // The other picture is marked uploaded beforehand and must not be queued.
        Texture ground = new(2, 2, () => { paints++; return new Color32[4]; }) { Mipmaps = true }, uploaded = new(2, 2, () => new Color32[4]);
        uploaded.MarkUploaded();
        // The moving tile's picture is painted later, unwaited, and uploaded when it is first drawn.
        SceneObject[] roots = [Tile(ground, isStatic: true), Tile(ground, isStatic: true), Tile(uploaded, isStatic: true), Tile(new Texture(2, 2), isStatic: false)];

        Assert.True(await PicturePreparation.Start(roots));

        Assert.True(Texture.TryTakePainted(out var painted));
        Assert.Same(ground, painted);
        // Taking removes a texture, so an empty queue here proves that ground was its only entry.
        Assert.False(Texture.TryTakePainted(out _));
        Assert.Equal(1, paints);
    }

    private static SceneObject Tile(Texture texture, bool isStatic) =>
        new SceneObject("Tile").With(new MeshRenderer { Mesh = DrawingStage.Tile, IsStatic = isStatic, SharedMaterial = new Material { Texture = texture } });
}

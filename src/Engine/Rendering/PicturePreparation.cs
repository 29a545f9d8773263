namespace Engine.Rendering;

/// <summary>Paints a scene's lazy textures on worker threads while the scene is still dormant.</summary>
internal static class PicturePreparation
{
    /// <summary>Ends when the static world can be drawn. The other pictures follow unwaited, since few of them show at once.</summary>
    public static Task Start(IReadOnlyList<SceneObject> roots)
    {
        var meshes = All<MeshRenderer>().ToLookup(mesh => mesh.IsStatic, mesh => mesh.SharedMaterial.Texture);
        Paint(All<Image>().Select(image => image.Sprite?.Texture ?? image.Texture).Concat(meshes[false]));
        return Paint(meshes[true]);

        IEnumerable<T> All<T>() where T : class => roots.SelectMany(root => root.FindAllInChildren<T>(includeInactive: true));
    }

    // A painter's exception is kept by its texture, and reported by the draw that needs it.
    private static Task Paint(IEnumerable<Texture?> textures)
    {
        List<Texture> waiting = [.. textures.OfType<Texture>().Distinct()];
        return Task.Run(() => waiting.ForEach(texture => texture.Prepare()));
    }
}

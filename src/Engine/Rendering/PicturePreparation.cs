namespace Engine.Rendering;

/// <summary>Paints a scene's lazy textures on worker threads while the scene is still dormant.</summary>
internal static class PicturePreparation
{
    /// <summary>Ends when the static world can be drawn. The other pictures follow unwaited, since few of them show at once.</summary>
    /// <returns>Whether it painted pictures that the renderer has not had yet.</returns>
    public static Task<bool> Start(IReadOnlyList<SceneObject> roots)
    {
        var renderers = All<MeshRenderer>().ToLookup(renderer => renderer.IsStatic);
        var later = Distinct(All<Image>().Select(image => image.Sprite?.Texture ?? image.Texture).Concat(TexturesOf(renderers[false])));
        Task.Run(() => later.ForEach(texture => texture.Prepare()));

        var (textures, meshes) = (Distinct(TexturesOf(renderers[true])), Distinct(renderers[true].Select(renderer => renderer.Mesh)));

        // A painter's exception is kept by its texture, and reported by the draw that needs it.
        return Task.Run(() =>
        {
            // The last level's pictures and batches are garbage by now. Collected here, their memory serves this one, and no mission is interrupted.
            if (textures.Count > 0)
                GC.Collect();
            meshes.ForEach(mesh => mesh.Prepare());
            textures.ForEach(texture => texture.Prepare());
            var painted = false;
            textures.ForEach(texture => painted |= texture.MarkPainted());
            return painted;
        });

        IEnumerable<T> All<T>() where T : class => roots.SelectMany(root => root.FindAllInChildren<T>(includeInactive: true));
    }

    private static IEnumerable<Texture?> TexturesOf(IEnumerable<MeshRenderer> renderers) => renderers.Select(renderer => renderer.SharedMaterial.Texture);

    private static List<T> Distinct<T>(IEnumerable<T?> assets) where T : Asset => [.. assets.OfType<T>().Distinct()];
}

namespace Engine.Animation;

/// <summary>Freezes a posed body into one mesh, which costs far less to keep than its parts.</summary>
public static class PoseBaker
{
    /// <summary>
    /// Makes a dormant object that looks as the shown meshes below <paramref name="body"/> do now, at its world position and
    /// rotation with scale 1. The object owns its mesh and shares the parts' materials; the body is left as it is.
    /// </summary>
    public static SceneObject Bake(SceneObject body)
    {
        if (body.FindInChildren<Animator>() is { IsRunning: true } animator)
            animator.ApplyPose();

        var baked = new SceneObject(body.Name) { Layer = body.Layer };
        baked.Transform.SetPose(body.Transform.Position, body.Transform.Rotation);
        var toBaked = baked.Transform.WorldToLocal;
        var byMaterial = SkinsOf(body, toBaked).Concat(PartsOf(body, toBaked)).GroupBy(part => part.Material, part => part.Part).ToList();
        if (byMaterial.Count == 0)
            return baked;

        List<MeshPart> merged = [.. byMaterial.Select(parts => new MeshPart(Mesh.Combine([.. parts]), Matrix4x4.Identity))];
        var mesh = merged is [var only] ? only.Mesh : Mesh.Combine(merged, keepSubMeshes: true);
        return baked.With(new MeshRenderer { Mesh = baked.Own(mesh), SharedMaterials = [.. byMaterial.Select(parts => parts.Key)] });
    }

    private static IEnumerable<(Material Material, MeshPart Part)> SkinsOf(SceneObject body, Matrix4x4 worldToBaked) =>
        from skin in body.FindAllInChildren<SkinnedMeshRenderer>()
        where skin.Enabled
        from part in skin.Bones.Zip(skin.Meshes, (bone, mesh) => new MeshPart(mesh, bone.LocalToWorld * worldToBaked))
        select (skin.SharedMaterial, part);

    private static IEnumerable<(Material Material, MeshPart Part)> PartsOf(SceneObject body, Matrix4x4 worldToBaked) =>
        from renderer in body.FindAllInChildren<MeshRenderer>()
        where renderer is { Enabled: true, Mesh: not null }
        from subMesh in Enumerable.Range(0, renderer.Mesh!.SubMeshes.Length)
        select (renderer.MaterialOf(subMesh), new MeshPart(renderer.Mesh!, renderer.Transform.LocalToWorld * worldToBaked, subMesh));
}

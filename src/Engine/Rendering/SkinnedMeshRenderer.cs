using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>Shows a body of rigid parts that each follow a bone, so that one skeleton can wear any of several skins.</summary>
public sealed class SkinnedMeshRenderer() : Renderer(Material.Lit)
{
    public Transform[] Bones { get; set; } = [];

    /// <summary>One for each bone, in that bone's space.</summary>
    public Mesh[] Meshes { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bones.Length > 0 ? BoundsOf(0) : default;
            for (var i = 1; i < Bones.Length; i++)
                bounds = bounds.Including(BoundsOf(i));
            return bounds;
        }
    }

    public override void Draw(DrawList list)
    {
        if (!list.SeesOrItsShadow(Bounds))
            return;

        for (var i = 0; i < Bones.Length; i++)
            list.AddMoving(Meshes[i], 0, Bones[i].LocalToWorld, SharedMaterial, castsShadows: true);
    }

    private Bounds BoundsOf(int part) => Meshes[part].Bounds.Transformed(Bones[part].LocalToWorld);
}

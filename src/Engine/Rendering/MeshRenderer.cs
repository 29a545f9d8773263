using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer() : Renderer(Material.Lit)
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Promises that this seldom moves, so it is batched with its neighbours and casts into the sun's shadow map.
    /// Other meshes are batched anew each frame and cast a shadow flattened onto the ground.
    /// </summary>
    public bool IsStatic { get; set; }

    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Where the static batches hold this, if they do.</summary>
    internal StaticBatches.Member? Membership;

    internal Material MaterialOf(int subMesh) => SharedMaterials[Math.Min(subMesh, SharedMaterials.Length - 1)];

    public override void Draw(DrawList list)
    {
        if (Mesh is not { Topology: MeshTopology.Triangles })
            return;

        ref readonly var matrix = ref Transform.LocalToWorld;
        var bounds = Mesh.Bounds.Transformed(matrix);
        if (!list.SeesOrItsShadow(bounds))
            return;

        for (var part = 0; part < Mesh.SubMeshes.Length; part++)
        {
            var material = MaterialOf(part);
            if (material.IsBlended)
                list.Blended.AddMesh(Mesh, part, matrix, material, SortingOrder, bounds.Center);
            else if (Membership is null)
                list.AddMoving(Mesh, part, matrix, material, CastsShadows);
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Membership?.Leave();
    }
}

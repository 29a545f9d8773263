using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>A component that cameras see.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Active = [];

    private int _slot = -1;
    private Material[]? _ownMaterials;

    static Renderer() => Statics.OnReset(Active.Clear);

    protected Renderer(Material material) => SharedMaterials = [material];

    internal static List<Renderer> All => Active;

    /// <summary>One for each sub-mesh; the last serves any further ones. Changing one changes all who share it.</summary>
    public Material[] SharedMaterials { get; set; }

    public Material SharedMaterial { get => SharedMaterials[0]; set => SharedMaterials = [value, .. SharedMaterials.AsSpan(1)]; }

    /// <summary>This renderer's own materials, copied from the shared ones at first use. They cost no extra draw call.</summary>
    public Material[] Materials
    {
        get
        {
            if (_ownMaterials != SharedMaterials)
                SharedMaterials = _ownMaterials = Array.ConvertAll(SharedMaterials, material => material.Copy());
            return _ownMaterials!;
        }
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material => Materials[0];

    /// <summary>Blended things with a higher order are drawn over those with a lower one, whatever their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Adds what this shows to one camera's list. It must not change the scene.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnActivate()
    {
        _slot = Active.Count;
        Active.Add(this);
    }

    protected override void OnDeactivate()
    {
        if (_slot < 0)
            return;

        var last = Active[^1];
        (Active[_slot], last._slot) = (last, _slot);
        Active.RemoveAt(Active.Count - 1);
        _slot = -1;
    }
}

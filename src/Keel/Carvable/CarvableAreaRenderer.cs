using Engine.Rendering.Brushes;

namespace Keel.Carvable;

/// <summary>The slab's mask: where the brushes cut the face away, painted as they carve.</summary>
public class CarvableAreaRenderer : Component
{
    private const int MaskSize = 1024;

    public float outlineStrength = 0.01f;

    private Brush? _carvableMaterial;
    private Texture? _renderTexture;

    /// <summary>Made on first use, whole everywhere.</summary>
    public Texture GetRenderTexture() => _renderTexture ??= Brush.NewMask(MaskSize, MaskSize);

    public void SpawnBrushMaterial() => _carvableMaterial = new Brush { OutlineStrength = outlineStrength };

    /// <summary>Paints a brush mesh into the mask of the slab whose corner and size are given, in two passes: the fill, then the rim.</summary>
    public void DrawBrushInTrunkSpace(Mesh mesh, Vector2 offset, Vector2 trunkSize, CarveType clipType)
    {
        if (_carvableMaterial is null)
            SpawnBrushMaterial();
        var (brush, mask) = (_carvableMaterial!, GetRenderTexture());
        brush.ScaleOffset = new Vector4(offset.X, offset.Y, trunkSize.X, trunkSize.Y);
        brush.Draw(mask, mesh, clipType == CarveType.Substract ? BrushPass.Remove : BrushPass.Add);
        brush.Draw(mask, mesh, clipType == CarveType.Substract ? BrushPass.RemoveOutline : BrushPass.AddOutline);
    }

    protected override void OnDestroy() => _renderTexture = null;
}

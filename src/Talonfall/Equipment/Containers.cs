namespace Talonfall.Equipment;

/// <summary>Puts a tile in a place of its own, which a layout arranges and sorting moves, so that the tile can leave it and come back.</summary>
internal static class Containers
{
    public static Transform Wrap(UIEquipmentItem tile, Transform parent)
    {
        var own = (RectTransform)tile.Transform;
        var container = new SceneObject($"{tile.Owner.Name.Replace("(Clone)", "").Trim()} Container", new RectTransform
        {
            SizeDelta = own.SizeDelta,
            LocalScale = own.LocalScale,
        });
        container.Transform.SetParent(parent, keepWorldPose: false);
        container.SetActive(false);
        own.SetParent(container.Transform, keepWorldPose: false);
        (own.AnchorMin, own.AnchorMax, own.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        own.SetOffsets(Vector2.Zero, Vector2.Zero);
        (own.LocalScale, own.AnchoredPosition) = (Vector3.One, Vector2.Zero);
        return container.Transform;
    }
}

/*
 * Sets and tests layers, searches the hierarchy and resets or moves objects. Layer tests by name
 * go through FindLayer or MaskOfKnown, which tolerate names that are no layer, while the setters
 * ask Layers.IndexOf directly. The recursive methods call themselves on each child, so their depth
 * is that of the hierarchy.
 */
namespace Keel.Utilities;

public static partial class KeelExtensions
{
    public static void SetLayer(this SceneObject sceneObject, int layer) => sceneObject.Layer = layer;

    public static void SetLayer(this SceneObject sceneObject, string layerName) => sceneObject.Layer = Layers.IndexOf(layerName);

    public static void SetLayerRecursively(this SceneObject? sceneObject, int layer)
    {
        if (sceneObject.IsMissing())
            return;

        sceneObject.Layer = layer;
        // Each child sets its own layer and then goes on to its children, so the whole subtree is
        // covered, parents first.
        foreach (var child in sceneObject.Transform.ChildSpan)
            child.Owner.SetLayerRecursively(layer);
    }

    /// <summary>
    /// Looks the name up once and descends with the index. A missing object is skipped before the
    /// lookup.
    /// </summary>
    public static void SetLayerRecursively(this SceneObject? sceneObject, string layerName) =>
        sceneObject.OrNull()?.SetLayerRecursively(Layers.IndexOf(layerName));

    /// <summary>A name that is no layer stands for the last one.</summary>
    public static bool Contains(this LayerMask mask, string layerName) => mask.Contains(FindLayer(layerName));

    /// <summary>True only when the mask holds these layers and no other.</summary>
    public static bool Contains(this LayerMask mask, string[] layerNames) => mask == MaskOfKnown(layerNames);

    /// <summary>
    /// An unknown name gives -1 here, which is compared as it is and equals no index in the list of
    /// names.
    /// </summary>
    public static bool IsInLayerMask(this SceneObject sceneObject, string layerName) => sceneObject.Layer == FindLayer(layerName);

    /// <summary>
    /// One match among the names is enough, unlike Contains with an array, which wants the whole
    /// mask to be equal.
    /// </summary>
    public static bool IsInLayerMask(this SceneObject sceneObject, string[] layerNames) =>
        MaskOfKnown(layerNames).Contains(sceneObject.Layer);

    public static bool IsInLayerMask(this SceneObject sceneObject, LayerMask mask) => mask.Contains(sceneObject.Layer);

    /// <summary>Null for an object that is no part of the interface.</summary>
    public static RectTransform? RectTransform(this SceneObject sceneObject) => sceneObject.Transform as RectTransform;

    public static RectTransform? RectTransform(this Transform? transform) => transform.OrNull() as RectTransform;

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindRecursively(this Transform transform, string name)
    {
        foreach (var child in transform.ChildSpan)
        {
            // A child is tested before its descendants, and those before its next sibling, so a
            // deep match under the first child beats a direct second child. The starting transform
            // itself is not tested.
            if ((child.Name == name ? child : child.FindRecursively(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Without a scene the name part is empty and the text starts with the slash.
    /// </summary>
    public static string GetPath(this Transform transform, bool includeScene = false) =>
        includeScene ? $"{transform.Owner.Scene?.Name}/{transform.Owner.Path}" : transform.Owner.Path;

    /// <summary>
    /// Only local values are reset, so the object lands on its parent's origin and still follows
    /// the parent's rotation and scale.
    /// </summary>
    public static Transform ResetTransform(this Transform transform)
    {
        transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        transform.LocalScale = Vector3.One;
        return transform;
    }

    public static T? GetComponentInParent<T>(this Component component, bool includeInactive) where T : class =>
        component.FindInParents<T>(includeInactive);

    public static T? GetComponentInChildren<T>(this Component component, bool includeInactive) where T : class =>
        component.FindInChildren<T>(includeInactive);

    public static void MoveToScene(this SceneObject sceneObject, Scene scene) => scene.Add(sceneObject);

    /// <returns>-1 for a name that is no layer.</returns>
    private static int FindLayer(string name)
    {
        // Counting down lets the index run out at -1, which serves as the result for an unknown
        // name.
        var index = Layers.Names.Count - 1;
        while (index >= 0 && Layers.Names[index] != name)
            index--;

        return index;
    }

    /// <summary>
    /// Intersect drops unknown and repeated names before the mask is built.
    /// </summary>
    private static LayerMask MaskOfKnown(string[] layerNames) => LayerMask.Of(layerNames.Intersect(Layers.Names));
}

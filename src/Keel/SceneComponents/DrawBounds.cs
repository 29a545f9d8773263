/*
 * Measures the object or its children each time SetBounds is called and leaves the results in
 * public fields, which stay as they were until the next call.
 */
namespace Keel.SceneComponents;

/// <summary>Measures its object, exactly and in whole units.</summary>
public sealed class DrawBounds : Component
{
    public DrawType drawType;
    public Vector3 size;
    public Vector3 relativeCenter;
    public Vector3 relativeRoundedCenter;
    public Bounds bounds;
    public Bounds boundsRounded;

    public enum DrawType
    {
        SceneObject,
        Children,
    }

    public void SetBounds()
    {
        bounds = drawType == DrawType.Children ? Owner.GetChildrenBounds() : Owner.GetBounds();
        relativeCenter = bounds.Center - Transform.Position;
        // Rounds the offset, not the centre: at position 0.4 and centre 1 it gives 1, though the
        // rounded centre is only 0.6 away.
        relativeRoundedCenter = Vector3.Round(relativeCenter);
        size = Vector3.Round(bounds.Size);
        boundsRounded = new Bounds(Vector3.Round(bounds.Center), size / 2f);
    }
}

namespace Keel.SceneComponents;

/// <summary>Has its object turned to the camera. The camera manager does the turning, once the camera has moved.</summary>
public class FaceCamera : KeelBehavior
{
    public static readonly List<FaceCamera> FaceCameraComponents = [];

    /// <summary>The side that faces the camera.</summary>
    public Direction direction = Direction.Back;

    public Axis ignoreAxis = Axis.None;

    static FaceCamera() => Statics.OnReset(FaceCameraComponents.Clear);

    protected override void OnActivate() => FaceCameraComponents.Add(this);

    protected override void OnDeactivate() => FaceCameraComponents.Remove(this);
}

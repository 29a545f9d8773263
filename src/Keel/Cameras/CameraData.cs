namespace Keel.Cameras;

/// <summary>Everything about a camera mount that the rig follows and blends.</summary>
public readonly record struct CameraData(
    Vector3 position,
    Quaternion rotation,
    Vector3 springLocalPosition,
    Quaternion springLocalRotation,
    Quaternion cameraLocalRotation,
    float fieldOfView,
    float orthographicSize)
{
    /// <summary>Stops at either end, however far an ease overshoots.</summary>
    public static CameraData Lerp(in CameraData a, in CameraData b, float t) => new(
        Maths.Lerp(a.position, b.position, t),
        Maths.Slerp(a.rotation, b.rotation, t),
        Maths.Lerp(a.springLocalPosition, b.springLocalPosition, t),
        Maths.Slerp(a.springLocalRotation, b.springLocalRotation, t),
        Maths.Slerp(a.cameraLocalRotation, b.cameraLocalRotation, t),
        Maths.Lerp(a.fieldOfView, b.fieldOfView, t),
        Maths.Lerp(a.orthographicSize, b.orthographicSize, t));
}

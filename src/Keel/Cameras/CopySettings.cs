namespace Keel.Cameras;

/// <summary>The parts of the rig's pose that a virtual camera takes over when it is activated.</summary>
public sealed class CopySettings
{
    public bool position;
    public bool rotation;
    public bool springPosition;
    public bool springRotation;
    public bool cameraRotation;
    public bool copyFOV;
}

using Keel.SceneComponents;

namespace Keel.Cameras;

/// <summary>Owns the one real camera and keeps it on the pose of the active virtual camera.</summary>
public partial class BaseCameraManager : CameraMount
{
    /// <summary>Refuses switches that do not ask to ignore it.</summary>
    public bool directorMode;

    public BaseVirtualCamera? activeVirtualCamera;

    /// <summary>Seconds; so short that it only absorbs jitter.</summary>
    public float smoothTime = 0.005f;

    [Transient] public readonly List<VirtualCamera> virtualCameras = [];
    [Transient] public readonly Dictionary<string, BaseVirtualCamera> virtualCamerasTable = [];

    private Vector3 _positionVelocity;
    private Vector3 _rotationVelocity;
    private Vector3 _springPositionVelocity;
    private Vector3 _springRotationVelocity;
    private Vector3 _cameraRotationVelocity;
    private float _fovVelocity;

    /// <summary>Raised with the camera that has just become active, at the start of its blend.</summary>
    public event Action<BaseVirtualCamera>? OnCameraChange;

    /// <summary>Registers the rig with the game data. The game manager calls this before any virtual camera is created.</summary>
    public virtual void Initialize()
    {
        gameData.mainCamera = Camera;
        gameData.cameraManager = this;
        _volume = Camera.Find<Volume>();
        if (_volume is not null)
            _transitionVolume ??= Camera.Owner.Add(new Volume { Enabled = false, Priority = _volume.Priority });
    }

    /// <summary>Finds a camera by its object's name, with or without the ending " Virtual Camera".</summary>
    public virtual BaseVirtualCamera? GetVirtualCamera(string cameraName) =>
        virtualCamerasTable.GetValueOrDefault(cameraName).OrNull()
        ?? virtualCamerasTable.GetValueOrDefault(cameraName + " Virtual Camera").OrNull();

    /// <summary>Of two cameras with one name, the first keeps it.</summary>
    public virtual void AddVirtualCamera(BaseVirtualCamera? camera)
    {
        if (camera.Exists())
        {
            virtualCameras.Add(new VirtualCamera(camera));
            virtualCamerasTable.TryAdd(camera.Name, camera);
        }
    }

    public virtual void RemoveVirtualCamera(BaseVirtualCamera? camera)
    {
        if (camera is null)
            return;

        virtualCameras.Remove(new VirtualCamera(camera));
        foreach (var (name, holder) in virtualCamerasTable)
        {
            if (holder == camera)
                virtualCamerasTable.Remove(name);
        }
    }

    public virtual void UpdateFaceCamera()
    {
        foreach (var facing in FaceCamera.FaceCameraComponents)
            facing.Transform.Rotation = GetFacingCameraRotation(facing.Transform.Position, facing.direction, facing.ignoreAxis);
    }

    /// <summary>The rotation that turns an object's <paramref name="direction"/> side to the camera.</summary>
    public Quaternion GetFacingCameraRotation(Vector3 worldPosition, Direction direction = Direction.Back, Axis ignoreAxis = Axis.None)
    {
        var lens = Camera.Transform;
        if (lens.InverseTransformPoint(worldPosition) is { Z: < 0f } behind)
            worldPosition = lens.TransformPoint(behind with { Z = 1f });

        var toCamera = lens.Position - worldPosition;
        if (ignoreAxis != Axis.None)
            toCamera[ignoreAxis - Axis.X] = 0f;

        return Quaternion.Look(toCamera) * KeelUtilities.GetRotationFromDirection(direction);
    }

    protected override void OnLateFrame()
    {
        if (activeVirtualCamera.Exists() && !_isBlending)
        {
            Follow(activeVirtualCamera.Pose, activeVirtualCamera.isTimeScaleIndependent);
            UpdateFaceCamera();
        }
    }

    private void Follow(in CameraData goal, bool isUnscaled)
    {
        var (now, deltaTime) = (Pose, isUnscaled ? Time.UnscaledDelta : Time.Delta);
        var lensSize = Camera.Orthographic
            ? Maths.SmoothDamp(now.orthographicSize, goal.orthographicSize, ref _fovVelocity, smoothTime, deltaTime)
            : Maths.SmoothDamp(now.fieldOfView, goal.fieldOfView, ref _fovVelocity, smoothTime, deltaTime);
        SetPose(new CameraData(
            Move(now.position, goal.position, ref _positionVelocity),
            Turn(now.rotation, goal.rotation, ref _rotationVelocity),
            Move(now.springLocalPosition, goal.springLocalPosition, ref _springPositionVelocity),
            Turn(now.springLocalRotation, goal.springLocalRotation, ref _springRotationVelocity),
            Turn(now.cameraLocalRotation, goal.cameraLocalRotation, ref _cameraRotationVelocity),
            lensSize,
            lensSize));

        Vector3 Move(Vector3 from, Vector3 to, ref Vector3 velocity)
        {
            velocity = velocity.ZeroNaN();
            return Maths.SmoothDamp(from, to, ref velocity, smoothTime, deltaTime);
        }

        Quaternion Turn(Quaternion from, Quaternion to, ref Vector3 velocity) =>
            KeelUtilities.SmoothDampQuaternion(from, to, ref velocity, smoothTime, isUnscaled);
    }

    /// <summary>Of the two lens sizes, only the one that the real camera uses is taken.</summary>
    private void SetPose(in CameraData pose)
    {
        Camera.Transform.LocalRotation = pose.cameraLocalRotation;
        Spring?.SetLocalPose(pose.springLocalPosition, pose.springLocalRotation);
        Transform.SetPose(pose.position, pose.rotation);
        if (Camera.Orthographic)
            Camera.OrthographicSize = pose.orthographicSize;
        else
            Camera.FieldOfView = pose.fieldOfView;
    }

    /// <summary>An entry of the list of registered cameras.</summary>
    public sealed record VirtualCamera(BaseVirtualCamera camera)
    {
        public void Activate() => camera.Activate();
    }
}

namespace Keel.Cameras;

/// <summary>A named pose for the rig to take. Only the active one's object is shown, so only its camera components run.</summary>
public partial class BaseVirtualCamera : CameraMount
{
    /// <summary>After the game manager, which sets the rig up, and before the components that ask for cameras by name.</summary>
    public const int DefaultCreationOrder = -50;

    private const int SoloPriority = 100;

    /// <summary>Becomes the active camera before its first frame, unless there is one already.</summary>
    public bool activateOnInit;

    public bool isTimeScaleIndependent;
    public bool instantBlend;

    /// <summary>Seconds, or blends per second when <see cref="IsSpeedBased"/>.</summary>
    public float blendDuration = 1f;

    public Ease blendEase = Ease.OutQuad;
    public CopySettings copySettings = new();
    public bool IsSpeedBased;

    private readonly List<BaseCameraComponent> _cameraComponents = [];
    private bool _initialized;

    public BaseVirtualCamera() => CreationOrder = DefaultCreationOrder;

    /// <summary>Holds the post effects that the rig takes on with this camera.</summary>
    public Volume? Volume { get; private set; }

    public bool isActive => _cameraManager?.activeVirtualCamera == this;

    public bool isSolo => Camera.Priority == SoloPriority;

    private BaseCameraManager? _cameraManager => gameData.cameraManager.OrNull();

    /// <summary>Runs once: at creation, or earlier when the camera is used before that.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        gameData.onLevelLoaded.BindListener(OnLevelLoaded);
        Unsolo();

        // Left on, it would show at full weight beside the rig's cross-fade.
        Volume = Camera.Find<Volume>();
        Volume?.Enabled = false;

        foreach (var component in FindAll(_cameraComponents))
            component.Initialize();

        BindTarget();
        _cameraManager?.AddVirtualCamera(this);
    }

    public virtual void Activate()
    {
        Initialize();
        if (_cameraManager is not { } manager)
            return;

        Copy(copyAll: false);
        CheckTarget();
        if (!isActive)
            manager.SetActiveCamera(this);

        Owner.SetActive(true);
        Camera.BackgroundColor = manager.Camera.BackgroundColor;
    }

    public virtual void Deactivate()
    {
        LeaveRig();
        Owner.SetActive(false);
    }

    /// <summary>Called at each step of a blend to this camera.</summary>
    public virtual void OnBlend()
    {
    }

    /// <summary>Called when a switch to this camera is over, but not when it is cut short.</summary>
    public virtual void OnBlendEnded()
    {
    }

    /// <summary>Shows this camera's own view in place of the rig's.</summary>
    public virtual void Solo() => (Camera.Priority, Camera.Enabled) = (SoloPriority, true);

    public virtual void Unsolo() => (Camera.Priority, Camera.Enabled) = (0, false);

    public virtual T? GetCameraComponent<T>() where T : BaseCameraComponent => _cameraComponents.OfType<T>().FirstOrDefault();

    public virtual void ToggleSpeedBased() => IsSpeedBased = !IsSpeedBased;

    public virtual void CopyMainCamera() => Copy(copyAll: true);

    /// <summary>Takes over the rig's pose: all of it, or the parts chosen in <see cref="copySettings"/>.</summary>
    public virtual void Copy(bool copyAll)
    {
        if (_cameraManager?.Pose is not { } rig)
            return;

        var own = Pose;
        Camera.FieldOfView = Choose(copySettings.copyFOV).fieldOfView;
        Camera.Transform.LocalRotation = Choose(copySettings.cameraRotation).cameraLocalRotation;
        Spring?.SetLocalPose(Choose(copySettings.springPosition).springLocalPosition, Choose(copySettings.springRotation).springLocalRotation);
        Transform.SetPose(Choose(copySettings.position).position, Choose(copySettings.rotation).rotation);

        CameraData Choose(bool isCopied) => copyAll || isCopied ? rig : own;
    }

    /// <summary>Puts the rig at this camera's pose.</summary>
    public virtual void PasteMainCamera()
    {
        if (_cameraManager is not { } manager)
            return;

        manager.Transform.SetPose(Position, Rotation);
        manager.Camera.FieldOfView = Camera.FieldOfView;
        if (Spring is not null)
            manager.Spring?.SetLocalPose(SpringPosition, SpringRotation);
    }

    protected override void OnCreate() => Initialize();

    protected override void OnFirstFrame()
    {
        if (!isActive)
            Deactivate();

        if (activateOnInit && _cameraManager is { } manager && manager.activeVirtualCamera.IsMissing())
            manager.SetActiveCamera(this, instant: true, ignoreDirectorMode: true);
    }

    protected override void OnFrame() => CheckTarget();

    protected override void OnDestroy()
    {
        LeaveRig();
        _cameraManager?.RemoveVirtualCamera(this);
    }

    private void LeaveRig()
    {
        if (isActive)
            _cameraManager!.RemoveActiveCamera();
    }
}

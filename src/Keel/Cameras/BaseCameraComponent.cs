namespace Keel.Cameras;

/// <summary>Moves one part of the pose of the virtual camera on its object.</summary>
public class BaseCameraComponent : KeelBehavior
{
    public bool resetOnActivate = true;
    public bool resetOnMainMenu = true;
    public bool resetOnNewTarget = true;

    /// <summary>Whether it may move the camera. Unlike with <see cref="Component.Enabled"/>, switching this on resets nothing.</summary>
    public bool componentEnabled = true;

    private bool _initialized;

    public SceneObject? Target => VirtualCamera.target.OrNull();

    public Transform? Spring => VirtualCamera.Spring;

    public Transform? Shake => VirtualCamera.Shake;

    protected BaseVirtualCamera VirtualCamera => field ??= Get<BaseVirtualCamera>();

    protected Camera Camera => VirtualCamera.Camera;

    /// <summary>Scaled or not, as the virtual camera says.</summary>
    protected float DeltaTime => VirtualCamera.isTimeScaleIndependent ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Runs once: at creation, or earlier from the virtual camera.</summary>
    public virtual void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        CaptureInitialState();
        gameData.onMainMenu.BindListener(OnMainMenu);
        VirtualCamera.OnTargetChanged += OnTargetChanged;
    }

    public virtual void ResetComponent()
    {
    }

    public virtual bool CanExecute() =>
        componentEnabled && gameData.cameraManager.Exists()
        && (VirtualCamera.targetType == BaseVirtualCamera.TargetType.None || Target is not null);

    public virtual Vector3 GetTargetPosition() => Target?.Transform.Position ?? Vector3.Zero;

    public virtual Quaternion GetTargetRotation() => Target?.Transform.Rotation ?? Quaternion.Identity;

    /// <summary>Notes what resets go back to. The first reset can come before creation, so that would be too late.</summary>
    protected virtual void CaptureInitialState()
    {
    }

    protected Quaternion SmoothTurn(Quaternion from, Quaternion to, ref Vector3 velocity, float smoothTime) =>
        KeelUtilities.SmoothDampQuaternion(from, to, ref velocity, smoothTime, VirtualCamera.isTimeScaleIndependent);

    protected override void OnCreate() => Initialize();

    protected override void OnActivate() => ResetIf(resetOnActivate);

    protected virtual void OnMainMenu() => ResetIf(resetOnMainMenu);

    protected virtual void OnTargetChanged(SceneObject? target) => ResetIf(resetOnNewTarget);

    private void ResetIf(bool isWanted)
    {
        if (isWanted && !IsDestroyed)
            ResetComponent();
    }
}

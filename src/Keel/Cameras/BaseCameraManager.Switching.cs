namespace Keel.Cameras;

public partial class BaseCameraManager
{
    private const string BlendId = "CameraBlend";

    private bool _isBlending;
    private CameraData _initialData;
    private Volume? _volume;

    /// <summary>Carries the incoming camera's post effects during a blend.</summary>
    private Volume? _transitionVolume;

    /// <summary>Does nothing for a name that is not registered.</summary>
    public virtual void SetActiveCamera(string cameraName, bool instant = false, bool ignoreDirectorMode = false)
    {
        if (GetVirtualCamera(cameraName) is { } camera)
            SetActiveCamera(camera, instant, ignoreDirectorMode);
    }

    /// <summary>Blends, in real time, from wherever the rig is now.</summary>
    public virtual void SetActiveCamera(BaseVirtualCamera? camera, bool instant = false, bool ignoreDirectorMode = false)
    {
        if (directorMode && !ignoreDirectorMode)
            return;

        if (camera.IsMissing())
        {
            RemoveActiveCamera();
            return;
        }

        activeVirtualCamera.OrNull()?.Deactivate();
        activeVirtualCamera = camera;
        camera.Activate();
        _initialData = Pose;
        if (instant || camera.instantBlend)
            OnBlendEnded();
        else
            StartBlend(camera);

        OnCameraChange?.Invoke(camera);
    }

    /// <summary>Leaves the rig where it is.</summary>
    public virtual void RemoveActiveCamera()
    {
        Tweens.Kill(BlendId);
        activeVirtualCamera = null;
        _isBlending = false;

        // A blend cut short would leave the picture half in one camera's post effects and half in the other's, for good when no
        // switch follows.
        EndCrossFade();
    }

    public virtual void OnBlend(float blendValue)
    {
        if (IsDestroyed || activeVirtualCamera.IsMissing())
            return;

        if (_volume is not null && activeVirtualCamera.Volume is not null)
        {
            _volume.Weight = 1f - blendValue;
            _transitionVolume!.Weight = blendValue;
        }

        SetPose(CameraData.Lerp(_initialData, activeVirtualCamera.Pose, blendValue));
        activeVirtualCamera.OnBlend();
    }

    public virtual void OnBlendEnded()
    {
        _isBlending = false;
        activeVirtualCamera.OrNull()?.OnBlendEnded();
        if (activeVirtualCamera.OrNull()?.Volume is { } incoming)
            _volume?.Profile = incoming.Profile;

        EndCrossFade();
    }

    private void StartBlend(BaseVirtualCamera camera)
    {
        _isBlending = true;
        if (_transitionVolume is not null && camera.Volume is { } incoming)
            (_transitionVolume.Profile, _transitionVolume.Weight, _transitionVolume.Enabled) = (incoming.Profile, 0f, true);

        Tweens.Kill(BlendId);
        Tweens.Between(0f, 1f, camera.blendDuration, OnBlend)
            .SpeedBased(camera.IsSpeedBased).WithEase(camera.blendEase).InPhase(TweenPhase.Late).Unscaled()
            .WithId(BlendId).WithTarget(this).OnComplete(OnBlendEnded);
    }

    private void EndCrossFade()
    {
        _volume?.Weight = 1f;
        _transitionVolume?.Enabled = false;
    }
}

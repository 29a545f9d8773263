using Keel.Debugging;
using Keel.Touch;

namespace Talonfall.Cockpit;

/// <summary>The gunsight's zoom: each slot has its own, and the slider, the wheel or a pinch changes it.</summary>
public class FOVController : GameBehavior
{
    private const float NoPinch = -1f;

    public Camera targetCamera = null!;
    public KeelBool smoothFOVBool = null!;
    public KeelBool zoomSlider = null!;

    /// <summary>From 0, the widest view, to 1.</summary>
    public KeelFloat zoomSliderValue = null!;

    /// <summary>Degrees, by slot.</summary>
    public List<int> fovList = [];

    [Tweak]
    public float smoothDuration = 0.2f;
    public Ease smoothEaseType = Ease.OutQuad;

    /// <summary>The narrowest and the widest view, in degrees.</summary>
    public KeelVector2 fovZoomRange = null!;

    /// <summary>The wheel and the pinch zoom.</summary>
    public KeelBool zoomPinch = null!;

    /// <summary>Degrees per notch.</summary>
    [Tweak]
    public float wheelSensitivity = 5f;

    /// <summary>Degrees per pixel.</summary>
    [Tweak]
    public float touchSensitivity = 0.1f;

    private float _previousPinch = NoPinch;
    private bool _isMovingSlider;

    private Vector2 Range => fovZoomRange.value;

    public void WeaponChanged(int slot)
    {
        Tweens.Kill(this);
        if (smoothFOVBool.value)
            Tweens.Between(targetCamera.FieldOfView, fovList[slot], smoothDuration, SetFieldOfView).WithEase(smoothEaseType).WithTarget(this);
        else
            SetFieldOfView(fovList[slot]);

        if (zoomSlider.value)
            UpdateSliderValue(fovList[slot]);
    }

    public void UpdateSliderValue(float fov)
    {
        // The slider answers with a zoom of its own, which would cut the weapon's smooth one short.
        _isMovingSlider = true;
        zoomSliderValue.value = fov.Remap(Range.X, Range.Y, 1f, 0f);
        _isMovingSlider = false;
    }

    public void DoSliderZoom(float sliderValue)
    {
        if (_isMovingSlider)
            return;

        Tweens.Kill(this);
        SetFieldOfView(sliderValue.Remap(0f, 1f, Range.Y, Range.X));
    }

    public void DoPinchZoom()
    {
        Wheel();
        if (TouchManager.Instance?.touches is not [{ touchDown: true } first, { touchDown: true } second, ..])
        {
            EndPinch();
            return;
        }

        var distance = Vector2.Distance(first.screenPosition, second.screenPosition);
        if (_previousPinch != NoPinch)
            Narrow((distance - _previousPinch) * touchSensitivity);
        _previousPinch = distance;
        gameInstance.isZoomPitching = true;
    }

    public virtual void Wheel()
    {
        if (Input.Wheel != 0f)
            Narrow(Input.Wheel * wheelSensitivity);
    }

    protected override void OnCreate()
    {
        gameData.chosenWeapon.BindListener(WeaponChanged);
        if (zoomSlider.value)
            zoomSliderValue.BindListener(DoSliderZoom);
    }

    // Firing or a menu ends a pinch: taken up again from the fingers' distance before, the view would jump.
    protected override void OnFrame()
    {
        if (zoomPinch.value && gameData.IsPlaying && !gameData.isFiring.value)
            DoPinchZoom();
        else
            EndPinch();
    }

    private void Narrow(float degrees)
    {
        Tweens.Kill(this);
        SetFieldOfView(Math.Clamp(targetCamera.FieldOfView - degrees, Range.X, Range.Y));
        if (zoomSlider.value)
            UpdateSliderValue(targetCamera.FieldOfView);
    }

    private void SetFieldOfView(float degrees) => targetCamera.FieldOfView = degrees;

    private void EndPinch() => (_previousPinch, gameInstance.isZoomPitching) = (NoPinch, false);
}

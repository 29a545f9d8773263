using Keel.Listeners;
using Keel.TweenSequences;

namespace Talonfall.Cockpit;

/// <summary>A change of weapon either glides to the new zoom, or cuts to it behind a blink of the display.</summary>
public sealed class UISmoothFOVHandler : GameBehavior
{
    private const float SteadyScanlineAlpha = 33f / 255f;

    public KeelBool smoothFOV = null!;
    public SceneObject blackFadeWeaponSwitch = null!;

    /// <summary>Flickers with the blink, and so stands still without it.</summary>
    public SceneObject? scanline;

    protected override void OnCreate()
    {
        smoothFOV.BindListener(ChooseBlink);
        ChooseBlink();
        if (!smoothFOV.value || scanline is null)
            return;

        Destroy(scanline.Find<TweenSequence>());
        Destroy(scanline.Find<KeelVarListener>());
        var image = scanline.Get<Image>();
        Tweens.Kill(image);
        image.Alpha = SteadyScanlineAlpha;
    }

    private void ChooseBlink() => blackFadeWeaponSwitch.SetActive(!smoothFOV.value);
}

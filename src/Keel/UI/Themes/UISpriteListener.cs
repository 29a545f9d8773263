/*
 * Looks up SpriteName in the theme on creation, when the name is set afterwards and when the
 * theme's sprites change, then applies the sprite and material and starts the animation.
 * Deactivation kills the endless tween, and activation starts it again from the rest pose. A name
 * that the theme lacks leaves the last sprite and its animation in place.
 */
using SpriteAnimation = Keel.UI.Themes.UITheme.SpriteData.SpriteAnimation;

namespace Keel.UI.Themes;

/// <summary>Gives the image or sprite renderer on its object a sprite of the theme, and plays that sprite's animation.</summary>
public sealed class UISpriteListener : KeelBehavior
{
    private UITheme.SpriteData? _spriteData;
    private (Vector3 Scale, Quaternion Rotation)? _restPose;
    private Tween? _tween;

    public string SpriteName
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                OnSpriteChanged();
        }
    } = "";

    /// <summary>As <see cref="SpriteName"/>, but a name that the theme lacks is refused with a warning.</summary>
    public void SetSprite(string spriteName)
    {
        // With no theme the test is null == false, which does not hold, so the name is stored
        // unchecked.
        if (gameData.UITheme?.sprites.ContainsKey(spriteName) == false)
            Log.Warning($"Sprite name '{spriteName}' is not valid!", this);
        else
            SpriteName = spriteName;
    }

    protected override void OnCreate()
    {
        UITheme.OnSpriteChanged += OnSpriteChanged;
        OnSpriteChanged();
    }

    protected override void OnActivate() => Animate();

    protected override void OnDeactivate() => _tween?.Kill();

    protected override void OnDestroy() => UITheme.OnSpriteChanged -= OnSpriteChanged;

    private void OnSpriteChanged()
    {
        if (this.IsMissing() || gameData.UITheme?.sprites.GetValueOrDefault(SpriteName) is not { } entry)
            return;

        _spriteData = entry;
        if (TryFind<Image>(out var image))
            (image.Sprite, image.Material) = (entry.sprite, entry.material);

        if (TryFind<SpriteRenderer>(out var renderer))
            (renderer.Sprite, renderer.SharedMaterial) = (entry.sprite, entry.material ?? Material.Transparent);

        Animate();
    }

    private void Animate()
    {
        if (_spriteData is null)
            return;

        // A killed tween leaves the object in mid-motion. The pose captured on the first run is
        // put back each time, or relative motion would build up over restarts.
        _tween?.Kill();
        (Transform.LocalScale, Transform.LocalRotation) = _restPose ??= (Transform.LocalScale, Transform.LocalRotation);
        _tween = _spriteData.animation switch
        {
            SpriteAnimation.Rotate when _spriteData.rotateSettings.speed != 0f => Rotate(_spriteData.rotateSettings.speed),
            SpriteAnimation.Pulse => Pulse(_spriteData.pulseSettings),
            _ => null,
        };
    }

    /// <summary>
    /// One turn takes 360 / |speed| seconds: -90 gives -360 degrees in 4 seconds, repeated. Animate
    /// rules out 0, which would break the division.
    /// </summary>
    private Tween Rotate(float speed) =>
        Transform.LocalRotateTo(new Vector3(0f, 0f, 360f * Maths.Sign(speed)), 360f / MathF.Abs(speed), RotationMode.AroundOwnAxes)
            .WithEase(Ease.Linear).WithLoops(Tween.Endless);

    /// <summary>
    /// The change is relative to the rest scale: -0.1 takes a scale of 1 to 0.9, and Yoyo brings it
    /// back.
    /// </summary>
    private Tween Pulse(UITheme.SpriteData.PulseSettings pulse) =>
        Transform.ScaleTo(pulse.relativeScale, pulse.duration).Relative().WithEase(pulse.ease).WithLoops(Tween.Endless, LoopType.Yoyo);
}

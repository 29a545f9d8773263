using System.Globalization;
using Keel.Feedbacks.Sounds;
using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>The trigger, held by the pointer or by Space. It shows whether the chosen slot is ready, reloading or empty.</summary>
public sealed class FireButton : GameBehavior, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds; a quicker reload would only flicker.</summary>
    public const float ShortestShownCooldown = 1f;

    private const string CooldownId = "FireCooldown";
    private const float LookDuration = 0.2f;

    public Version version;
    public Button button = null!;
    public float heldScale = 1f;
    public Color heldColor;
    public Color initColor;
    public Image redButton = null!;
    public AudioSourceHelper emptyAudioSource = null!;
    public SceneObject normalState = null!;
    public SceneObject cooldownState = null!;
    public SceneObject emptyState = null!;
    public Image cooldownFill = null!;
    public Text cooldown = null!;
    public float initScale;

    private bool _isHeldByPointer;
    private bool _isHeldByKey;
    private int _shownTenths;

    /// <summary>The old look shrinks and darkens under the key; the new one has a face for each state.</summary>
    public enum Version { Old, New }

    private WeaponManager? Weapons => gameData.GetManager<WeaponManager>();

    private bool IsHeld => _isHeldByPointer || _isHeldByKey;

    public void OnPointerDown(PointerEvent pointer) => Hold(ref _isHeldByPointer, true);

    public void OnPointerUp(PointerEvent pointer) => Hold(ref _isHeldByPointer, false);

    public void ButtonPressed()
    {
        if (Weapons is not { } weapons)
            return;

        weapons.Buttonpressed();
        gameData.isFiring.value = true;
        if (weapons.ammoInts[weapons.weaponInt.value].value == 0)
            emptyAudioSource.Play();

        // A click can be over before the manager's next frame.
        weapons.DirectShootingOrder();
    }

    public void ButtonReleased()
    {
        Weapons?.ButtonReleased();
        gameData.isFiring.value = false;
    }

    protected override void OnFirstFrame()
    {
        initScale = Transform.LocalScale.X;
        if (version == Version.Old)
            initColor = redButton.Color;

        gameData.onShoot.BindListener(OnShoot);
        gameData.ammunition.BindListener(OnAmmunition);
        gameData.chosenWeapon.BindListener(OnWeaponSwitch);
    }

    protected override void OnActivate() => CooldownStop();

    // Late, so that the press which brings the display on screen counts too.
    protected override void OnLateFrame()
    {
        var isDown = (Input.IsHeld(Key.Space) || Input.WentDown(Key.Space)) && PointerDriver.CanReach(this);
        if (isDown == _isHeldByKey)
            return;

        Hold(ref _isHeldByKey, isDown);
        if (version == Version.Old)
            ShowLook(isDown ? heldColor : initColor, isDown ? heldScale : initScale);
    }

    // A hidden button never hears of the release.
    protected override void OnDeactivate()
    {
        Hold(ref _isHeldByPointer, false);
        Hold(ref _isHeldByKey, false);
    }

    private void Hold(ref bool hand, bool isDown)
    {
        var wasHeld = IsHeld;
        hand = isDown;
        if (IsHeld && !wasHeld)
            ButtonPressed();
        else if (wasHeld && !IsHeld)
            ButtonReleased();
    }

    private void ShowLook(Color color, float scale)
    {
        Tweens.Kill(redButton, complete: true);
        Tweens.Kill(Transform, complete: true);
        redButton.ColorTo(color, LookDuration);
        Transform.ScaleTo(scale, LookDuration);
    }

    private void OnShoot()
    {
        if (!IsRunning || Weapons?.gunCooldown[gameData.chosenWeapon.value] is not (>= ShortestShownCooldown and var duration))
            return;

        Tweens.Kill(CooldownId);
        if (version == Version.New)
            ShowFace(cooldownState);
        cooldown.Owner.SetActive(true);
        ShowSecondsLeft(duration);
        Tweens.Between(duration, 0f, duration, ShowSecondsLeft).WithEase(Ease.Linear).WithId(CooldownId).WithTarget(this);

        cooldownFill.FillAmount = version == Version.New ? 0f : 1f;
        cooldownFill.FillTo(1f - cooldownFill.FillAmount, duration).WithEase(Ease.Linear).WithId(CooldownId).OnComplete(CooldownStop);
    }

    private void ShowSecondsLeft(float seconds)
    {
        var tenths = (int)MathF.Round(seconds * 10f);
        if (tenths != _shownTenths)
            (_shownTenths, cooldown.Value) = (tenths, (tenths / 10f).ToString("0.0", CultureInfo.CurrentCulture));
    }

    // Either look hides the seconds once they have run out; only the new one has faces to change.
    private void CooldownStop()
    {
        if (version != Version.New)
        {
            cooldown.Owner.SetActive(false);
            return;
        }

        if (emptyState.ActiveSelf)
            return;

        ShowFace(normalState);
        cooldown.Owner.SetActive(false);
    }

    private void OnWeaponSwitch()
    {
        Tweens.Kill(CooldownId);
        cooldownFill.FillAmount = 0f;
        CooldownStop();
    }

    private void OnAmmunition(int shots)
    {
        if (emptyState.ActiveSelf == (shots == 0))
            return;

        button.Interactable = shots != 0;
        ShowFace(shots == 0 ? emptyState : normalState);
    }

    private void ShowFace(SceneObject face)
    {
        normalState.SetActive(face == normalState);
        cooldownState.SetActive(face == cooldownState);
        emptyState.SetActive(face == emptyState);
    }
}

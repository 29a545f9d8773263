/*
 * Keeps the signs above a target in step with its state. Alert swaps the marker's sprite and may
 * start an endless blink, whose resting colour is remembered so that StopBlink can restore it.
 * UpdateVisibility decides whether the marker shows, from the view settings and every registered
 * controller, while RefreshHealthText handles the health figure separately.
 */
namespace Talonfall.Targets;

// What floats above a target: its marker, the sign that it is alerted, and its health.
public partial class Shootable
{
    public List<IShootableVisibilityController> visibilityControllers = [];
    public SpriteRenderer? marker;

    /// <summary>Shown once the target is alerted.</summary>
    public SceneObject? alert;

    public Sprite? alertedMarker;
    public bool alertedBlink;
    public Color alertedBlinkColor;

    /// <summary>Seconds from one colour to the other.</summary>
    public float alertedBlinkDuration;

    public WorldText? healthTextMesh;
    public bool isAlert;

    private Color? _defaultMarkerColor;

    public virtual void Alert()
    {
        if (dead || isAlert)
            return;

        isAlert = true;
        if (alertedMarker is not null)
            marker?.Sprite = alertedMarker;
        alert?.SetActive(true);

        _defaultMarkerColor = marker?.Color;
        if (alertedBlink)
            Blink();
    }

    public void Blink()
    {
        if (marker is not { } blinking)
            return;

        // Ends a running blink before the colour is read; otherwise a half-blended colour would be
        // remembered as the resting one.
        StopBlink();
        _defaultMarkerColor = blinking.Color;
        Tweens.To(blinking, () => blinking.Color, color => blinking.Color = color, alertedBlinkColor, alertedBlinkDuration)
            .WithLoops(Tween.Endless, LoopType.Yoyo);
    }

    public void StopBlink()
    {
        if (marker is null || _defaultMarkerColor is not { } color)
            return;

        Tweens.Kill(marker, complete: true);
        marker.Color = color;
    }

    public void UpdateVisibility()
    {
        if (dead)
            return;

        // With hiding switched on, the marker shows only in infrared; after that a single
        // controller's refusal is enough to hide it.
        var visible = !gameData.hideVisibilityOnNormalView.value || gameData.infrared.value;
        foreach (var controller in visibilityControllers)
            visible &= controller.CanBeVisible();
        marker?.Owner.SetActive(visible);
    }

    public void AddVisibilityController(IShootableVisibilityController controller)
    {
        // One binding for each controller added, matched by one unbinding when it is removed, so a
        // repeated add must not bind again.
        if (!visibilityControllers.Contains(controller))
        {
            visibilityControllers.Add(controller);
            gameData.chosenWeapon.BindListener(UpdateVisibility);
        }

        UpdateVisibility();
    }

    public void RemoveVisibilityController(IShootableVisibilityController controller)
    {
        if (visibilityControllers.Remove(controller))
            gameData.chosenWeapon.UnbindListener(UpdateVisibility);
        UpdateVisibility();
    }

    public void RefreshHealthText()
    {
        if (healthTextMesh is not { } text)
            return;

        if (!gameData.featureShowHealth.value)
        {
            text.Owner.SetActive(false);
            return;
        }

        // Hidden while unharmed, and for targets with a full health of 1 or less. Rounding up
        // means 1 of 300 reads 1%, so a living target never shows 0%.
        text.Owner.SetActive(_maxHealth > 1f && health != _maxHealth);

        // The last hit is not clamped, and a wreck that reads "-250%" would be nonsense.
        text.Value = $"{Math.Max(0, Maths.CeilToInt(health * 100f / _maxHealth))}%";
        // Reset first so that WorldScale holds only the parents' share. Under a parent scaled by
        // 2, a healthScale of 1 gives a local 0.5; without the reset, the next refresh would
        // divide by 1 and double the text.
        text.Transform.LocalScale = Vector3.One;
        text.Transform.LocalScale = new Vector3(gameData.healthScale.value / text.Transform.WorldScale.X);
    }
}

using Keel.Characters;

namespace Keel.UI.Widgets;

/// <summary>An arrow at the screen's edge that points to the level's finish line while that is out of view.</summary>
public sealed class UIFinishLinePointer : KeelBehavior
{
    private const float RotationLerp = 0.3f;

    public bool alwaysShow;

    /// <summary>Pixels kept from the screen's edges.</summary>
    public float margin;
    public float tweenDuration = 0.3f;

    private BaseEndingTrigger? _endingTrigger;

    public void OnLevelStart() => _endingTrigger = Scenes.Find<BaseEndingTrigger>(includeInactive: true);

    public void OnLevelEnd()
    {
        Tweens.Kill(Transform, complete: true);
        Transform.ScaleTo(0f, tweenDuration);
    }

    public void OnMainMenu() => Transform.LocalScale = Vector3.Zero;

    protected override void OnCreate()
    {
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.onLevelEnd.BindListener(OnLevelEnd);
        gameData.onMainMenu.BindListener(OnMainMenu);
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (_endingTrigger.IsMissing() || Camera.Main is not { } camera || !gameData.IsPlaying)
            return;

        var goal = alwaysShow || !_endingTrigger.Owner.IsVisible() ? Vector3.One : Vector3.Zero;
        if (Transform.LocalScale.IsNear(Vector3.One - goal) && !Tweens.IsPlaying(Transform))
            Transform.ScaleTo(goal, tweenDuration);

        var (rect, finish) = ((RectTransform)Transform, _endingTrigger.Transform.Position);
        // Projected so that a line behind the camera keeps to its own side: a plain projection would mirror it through the
        // centre and send the arrow to the wrong edge.
        var inset = new Vector2(margin) + rect.SizeDelta / 2f;
        rect.PlaceWithin(camera.WorldToScreenPointProjected(finish).AsVector2(), inset, camera.PixelRect.Size - inset);
        rect.PointAt(finish, RotationLerp);
    }
}

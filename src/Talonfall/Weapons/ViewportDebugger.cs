namespace Talonfall.Weapons;

/// <summary>Marks an image as the part of the screen that area weapons aim into. The one activated last counts.</summary>
public sealed class ViewportDebugger : GameBehavior
{
    /// <summary>The corners, in fractions of the screen.</summary>
    public Vector2 bottomLeft, topRight;

    public Image image = null!;

    public bool Contains(Vector3 viewportPoint) =>
        viewportPoint.X > bottomLeft.X && viewportPoint.X < topRight.X && viewportPoint.Y > bottomLeft.Y && viewportPoint.Y < topRight.Y;

    protected override void OnActivate() => gameData.currentRectViewport = this;

    // The preview's rectangle hands back to the mission's.
    protected override void OnDeactivate()
    {
        if (gameData.currentRectViewport == this)
            gameData.currentRectViewport = Scenes.FindAll<ViewportDebugger>().Find(other => other != this) ?? this;
    }

    protected override void OnFrame()
    {
        var frame = image.RectTransform;
        bottomLeft = ToViewport(frame.TransformPoint(new Vector3(frame.Rect.Min, 0f)));
        topRight = ToViewport(frame.TransformPoint(new Vector3(frame.Rect.Max, 0f)));
    }

    // On a screen canvas world positions are pixels; outside a mission the rectangle stands before the preview's camera.
    private Vector2 ToViewport(Vector3 corner) =>
        gameData.IsPlaying || gameData.mainCamera.IsMissing() ? corner.xy() / Screen.Size : gameData.mainCamera.WorldToViewport(corner).xy();
}

namespace Talonfall.Weapons;

/// <summary>Marks an image as the part of the screen that area weapons aim into. The one activated last counts.</summary>
public sealed class ViewportDebugger : GameBehavior
{
    /// <summary>The corners, in fractions of the screen.</summary>
    public Vector2 bottomLeft, topRight;

    public Image image = null!;

    /// <summary>The corners in world space, which on a screen canvas is pixels.</summary>
    public (Vector3 BottomLeft, Vector3 TopRight) WorldCorners
    {
        get
        {
            var frame = image.RectTransform;
            return (frame.TransformPoint(new Vector3(frame.Rect.Min, 0f)), frame.TransformPoint(new Vector3(frame.Rect.Max, 0f)));
        }
    }

    public bool Contains(Vector3 viewportPoint) =>
        viewportPoint.X > bottomLeft.X && viewportPoint.X < topRight.X && viewportPoint.Y > bottomLeft.Y && viewportPoint.Y < topRight.Y;

    protected override void OnActivate() => gameData.currentRectViewport = this;

    protected override void OnFrame()
    {
        var (low, high) = WorldCorners;
        (bottomLeft, topRight) = (ToViewport(low), ToViewport(high));
    }

    // Outside a mission the rectangle stands in the world, before the preview's camera.
    private Vector2 ToViewport(Vector3 corner) =>
        gameData.IsPlaying || gameData.mainCamera.IsMissing() ? corner.xy() / Screen.Size : gameData.mainCamera.WorldToViewport(corner).xy();
}

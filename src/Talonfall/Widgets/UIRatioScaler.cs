namespace Talonfall.Widgets;

/// <summary>Shrinks its object on a screen that is narrower than the interface's reference, and grows it on a wider one.</summary>
public sealed class UIRatioScaler : GameBehavior
{
    private const float ReferenceAspect = 2436f / 1125f;

    private Vector3 _localScale;

    public void Scale()
    {
        if (_localScale.LengthSquared() < 1e-10f)
            _localScale = Transform.LocalScale;
        Transform.LocalScale = _localScale * GetScreenRatioFactor();
    }

    /// <summary>1 without a main camera.</summary>
    public float GetScreenRatioFactor() => GetScreenResolution() is { Y: > 0 } size ? (float)size.X / size.Y / ReferenceAspect : 1f;

    public Vector2Int GetScreenResolution() => Camera.Main?.PixelRect is { } pixels ? new((int)pixels.Width, (int)pixels.Height) : default;

    protected override void OnFirstFrame()
    {
        _localScale = Transform.LocalScale;
        Scale();
    }
}

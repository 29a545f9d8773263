/*
 * Chooses the canvas scaler's match from the safe area's shape, once on the first frame and again
 * at each resolution change. The scaler's first reference resolution is kept as the base for every
 * later calculation.
 */
namespace Keel.UI.Widgets;

/// <summary>Has its canvas scaler match the width or the height, whichever fits the whole reference layout into the safe area.</summary>
public sealed class UICanvasScalerMatchModifier : KeelBehavior
{
    private CanvasScaler? _scaler;
    private Vector2 _referenceResolution;

    public void Match()
    {
        var safe = Screen.SafeArea.Size;
        if (_scaler is null || safe.X <= 0f || safe.Y <= 0f)
            return;

        var matchesWidth = _referenceResolution.X / _referenceResolution.Y > safe.X / safe.Y;
        _scaler.Match = matchesWidth ? 0f : 1f;
        // Undoes the widening of an earlier call.
        _scaler.ReferenceResolution = _referenceResolution;
        Log.Info($"Matching the {(matchesWidth ? "width" : "height")} of the safe area, {safe.X:0}x{safe.Y:0}", this);
        if (matchesWidth && safe.X < Screen.Width)
        {
            // The scaler fits the full screen's width, so the reference grows by the unsafe share:
            // 1000 on a 2000-pixel screen with 1600 safe becomes 1250, which leaves 1000 units
            // inside the safe area.
            _scaler.ReferenceResolution = _referenceResolution with { X = _referenceResolution.X * Screen.Width / safe.X };
            Log.Info($"The reference width goes from {_referenceResolution.X:0} to {_scaler.ReferenceResolution.X:0}", this);
        }
    }

    protected override void OnFirstFrame()
    {
        if (TryFind(out _scaler))
        {
            _referenceResolution = _scaler.ReferenceResolution;
            gameData.onResolutionChange.BindListener(Match);
            Match();
        }
    }
}

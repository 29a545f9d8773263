namespace Keel.Utilities;

/// <summary>The nine usual pivots of a rect, in reading order.</summary>
public enum PivotPreset
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}

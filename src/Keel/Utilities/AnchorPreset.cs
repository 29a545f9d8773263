namespace Keel.Utilities;

/// <summary>Where a rect hangs in its parent: at one of nine points, stretched along a line, or over all of it.</summary>
public enum AnchorPreset
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
    HorizontalStretchTop, HorizontalStretchMiddle, HorizontalStretchBottom,
    VerticalStretchLeft, VerticalStretchCenter, VerticalStretchRight,
    StretchAll,
}

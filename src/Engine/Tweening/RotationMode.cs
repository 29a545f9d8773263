namespace Engine.Tweening;

/// <summary>How a rotation tween reads its angles.</summary>
public enum RotationMode
{
    /// <summary>Each angle takes the short way round.</summary>
    Shortest,

    /// <summary>The angles count in full, so 720 is two turns.</summary>
    Full,

    /// <summary>Turns by the angles about the axes of the surrounding space.</summary>
    AroundOuterAxes,

    /// <summary>Turns by the angles about the object's own axes.</summary>
    AroundOwnAxes,
}

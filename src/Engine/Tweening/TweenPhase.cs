namespace Engine.Tweening;

/// <summary>The part of the frame in which a tween advances.</summary>
public enum TweenPhase
{
    Frame,
    Late,
    Physics,

    /// <summary>Never by itself: the owner moves it with <see cref="Tween.GoTo"/>.</summary>
    Manual,
}

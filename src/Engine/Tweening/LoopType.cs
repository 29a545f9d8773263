namespace Engine.Tweening;

/// <summary>Where each further loop of a tween begins.</summary>
public enum LoopType
{
    /// <summary>Back at the start.</summary>
    Restart,

    /// <summary>At the end, running the other way.</summary>
    Yoyo,

    /// <summary>At the end, going as far again. A sequence restarts instead.</summary>
    Incremental,
}

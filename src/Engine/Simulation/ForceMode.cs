namespace Engine.Simulation;

/// <summary>How a push is measured.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting through the next physics step.</summary>
    Force,

    /// <summary>Metres per second squared, acting through the next physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, acting at once.</summary>
    Impulse,

    /// <summary>Metres per second, added at once whatever the mass.</summary>
    VelocityChange,
}

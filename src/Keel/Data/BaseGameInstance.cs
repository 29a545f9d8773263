using Keel.Splines;

namespace Keel.Data;

/// <summary>The framework's share of what lasts as long as the game manager and is never saved.</summary>
public class BaseGameInstance
{
    public bool isLevelWon;
    public int consecutiveFailCount;

    /// <summary>The course of the running level, when it has one.</summary>
    public Spline? levelSpline;
}

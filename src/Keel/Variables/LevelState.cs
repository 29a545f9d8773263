namespace Keel.Variables;

/// <summary>How far the current level has come.</summary>
public enum LevelState
{
    Startup,
    Ongoing,
    Ending,
    Finished,
}

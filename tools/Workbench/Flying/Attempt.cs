namespace Workbench.Flying;

/// <summary>One try at a mission, as <c>fly --json</c> prints it.</summary>
/// <param name="level">0 for the tutorial.</param>
/// <param name="failReason">The game's own, or <see cref="GaveUp"/>; empty for a win.</param>
public sealed record Attempt(int level, bool won, string failReason, float seconds)
{
    /// <summary>No mission ends by time, so the pilot has to.</summary>
    public const string GaveUp = "GaveUp";
}

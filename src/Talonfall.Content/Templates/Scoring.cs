/*
 * Turns the YAML scoring sheet into the ShootEventManager that holds the points for each kind of
 * kill and for multiple kills, and runs the MultiKill feedback on the latter.
 */
using Keel.Feedbacks;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>What kills are worth, as <c>data/scoring.yaml</c> has it.</summary>
public sealed class Scoring
{
    /// <summary>
    /// KillLog flattens these pairs into a list of RewardPoints.
    /// </summary>
    public Dictionary<ShootEventManager.EventType, float> points = [];
    public List<ShootEventManager.KillPoints> multiKills = [];

    public static ShootEventManager KillLog()
    {
        var sheet = Yaml.Load<Scoring>("scoring.yaml");
        return new ShootEventManager
        {
            eventsPoints = [.. sheet.points.Select(entry => new ShootEventManager.RewardPoints(entry.Key, entry.Value))],
            killPoints = sheet.multiKills,
            onMultiKill = [static () => Feedback.Execute("MultiKill")],
        };
    }
}

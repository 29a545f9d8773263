namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <summary>Samples a ballistic flight. When it meets walkable ground, that point is the last.</summary>
    /// <param name="resolution">Seconds between samples.</param>
    /// <param name="factor">Scales gravity.</param>
    /// <param name="debug">Draws each step in red for 2 seconds, in debug builds.</param>
    public static List<Vector3> GetTrajectory(
        Vector3 origin, Vector3 velocity, float mass = 1f, float resolution = 0.1f, float factor = 1f, int maxIterations = 50, bool debug = false)
    {
        var ground = BaseGameData.Instance?.walkableLayerMask.value ?? LayerMask.None;
        List<Vector3> points = [origin];
        for (var i = 1; i <= maxIterations; i++)
        {
            var time = i * resolution;
            var next = origin + velocity / mass * time + Physics.Gravity * (time * time * 0.5f * factor);
            if (Physics.Linecast(points[^1], next, out var hit, ground, triggers: false))
            {
                points.Add(hit.Point);
                break;
            }

            if (debug)
                Debugging.KeelDebug.DrawLine(points[^1], next, Color.Red, 2f);
            points.Add(next);
        }

        // A flight that never lands ends on its last sample. Closing it with the world's origin instead would draw a line from the
        // air to wherever the origin happens to be.
        return points;
    }
}

namespace Talonfall.Globe;

// The markers and the plane hang from pivots at the globe's centre: turning a pivot moves them over its surface.
public sealed partial class EarthAnimation
{
    private const float DashLengthInWidths = 3f;

    // Degrees per second for a route of length 1 that is flown in a second.
    private const float TurningSpeed = 40f;
    private const float ReachedWithinDegrees = 1f;
    private const float SteeringPerFrame = 0.1f;

    public float flightDuration = 2f;
    public float flightDelay = 0.5f;
    public required Transform target;
    public required Transform origin;

    /// <summary>Its parent turns it along the route; its grandparent is its pivot.</summary>
    public required Transform plane;

    public float sphereRadius = 1.35f;

    /// <summary>The number of the route's segments.</summary>
    public int lineResolution = 10;

    public required LineRenderer lineRenderer;

    private Quaternion _targetInitialRotation;

    private Transform TargetPivot => target.Parent!;

    private Transform PlaneRotation => plane.Parent!;

    private Transform PlanePivot => PlaneRotation.Parent!;

    private List<Vector3> Route => lineRenderer.Points;

    /// <summary>Lays the route from the origin to the target.</summary>
    public void Line()
    {
        var (from, to) = (Outwards(origin.Position), Outwards(target.Position));
        Route.Clear();
        for (var i = 0; i <= lineResolution; i++)
            Route.Add(earth.Position + Maths.Slerp(from, to, (float)i / Math.Max(1, lineResolution)) * (Vector3.Forward * sphereRadius));

        // A dash and its gap for every three widths of the route's reach across x and y.
        var (first, last) = (Route[0], Route[^1]);
        var reach = new Vector2(last.X - first.X, last.Y - first.Y).Length();
        lineRenderer.TextureScale = new Vector2(reach / lineRenderer.StartWidth / DashLengthInWidths, 1f);
    }

    /// <summary>Puts the plane at the start of the route.</summary>
    public void Snap()
    {
        if (Route.Count <= 1)
            return;

        PlanePivot.Rotation = Outwards(Route[0]);
        PlaneRotation.Rotation = HeadingAt(0);
    }

    private Routine Flight()
    {
        if (Route.Count <= 1)
            yield break;

        yield return Wait.Seconds(flightDelay);
        var speed = Route.Zip(Route.Skip(1), Vector3.Distance).Sum() * TurningSpeed / flightDuration;
        for (var i = 1; i < Route.Count; i++)
        {
            var goal = Outwards(Route[i]);
            while (Quaternion.Angle(PlanePivot.Rotation, goal) > ReachedWithinDegrees)
            {
                PlanePivot.Rotation = Maths.RotateTowards(PlanePivot.Rotation, goal, speed * Time.Delta);
                if (i < Route.Count - 1)
                    PlaneRotation.Rotation = Maths.Slerp(PlaneRotation.Rotation, HeadingAt(i), SteeringPerFrame);
                yield return Wait.EndOfFrame;
            }
        }
    }

    private Quaternion Outwards(Vector3 point) => Quaternion.Look(point - earth.Position);

    private Quaternion HeadingAt(int point) => Quaternion.Look(Route[point + 1] - Route[point], Route[point] - earth.Position);

    private bool IsTargetAt(Quaternion rotation) => (TargetPivot.LocalRotation * Vector3.Forward).IsNear(rotation * Vector3.Forward);
}

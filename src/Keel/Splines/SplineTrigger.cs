namespace Keel.Splines;

/// <summary>Hands a spline to the followers on whatever enters its trigger volume.</summary>
public class SplineTrigger : KeelBehavior, ITriggerListener
{
    public Spline? spline;

    public void OnTriggerEnter(Collider other)
    {
        if (spline.IsMissing())
            return;

        foreach (var follower in other.Body?.FindAllInChildren<ISpline>() ?? other.FindAllInParents<ISpline>())
            follower.SetSpline(spline);
    }
}

namespace Keel.Splines;

/// <summary>A component that can be handed a spline to follow.</summary>
public interface ISpline
{
    void SetSpline(Spline spline);
}

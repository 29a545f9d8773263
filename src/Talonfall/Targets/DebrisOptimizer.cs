using Keel.Debugging;

namespace Talonfall.Targets;

/// <summary>Holds a wreck's loose pieces. It thins them out on a weak machine, and freezes them once they have landed.</summary>
public sealed class DebrisOptimizer : Component
{
    public Body[] rigidbodies = [];

    /// <summary>The pieces of which the living target has not shed a copy yet.</summary>
    public List<Body> debris = [];

    /// <summary>Seconds until the pieces freeze.</summary>
    public float debrisDuration = 5f;

    /// <summary>Takes a piece out of <see cref="debris"/>, if one is left.</summary>
    public Body? TakeNearest(Vector3 point)
    {
        var nearest = debris.MinBy(piece => Vector3.DistanceSquared(piece.Transform.Position, point));
        debris.Remove(nearest!);
        return nearest;
    }

    protected override void OnActivate()
    {
        if (!Game.Data.optimizeDebris.value)
            return;

        Thin(ShareAffordableOn(Hardware.Current));
        StartRoutine(FreezeLater());
    }

    private static float ShareAffordableOn(Hardware machine) =>
        MathF.Max(1f, machine.ProcessorMegahertz / 1000f) * (machine.MemoryMegabytes / 1000f + machine.ProcessorCount) / 100f;

    private void Thin(float share)
    {
        var credit = 0f;
        foreach (var piece in rigidbodies)
        {
            piece.Interpolate = true;
            credit += share;
            if (credit > 1f)
                credit--;
            else
                piece.Owner.SetActive(false);
        }
    }

    private Routine FreezeLater()
    {
        yield return Wait.Seconds(debrisDuration);
        foreach (var piece in rigidbodies.Where(piece => piece.Exists()))
        {
            piece.Transform.SetParent(null);
            (piece.IsKinematic, piece.DetectCollisions) = (true, false);
        }
    }
}

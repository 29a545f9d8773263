/*
 * Ties a target's life to the one beneath it. The support's OnDie calls DieWithSupport, which goes
 * through GetShot and so raises this target's own OnDie, carrying a collapse on up a stack.
 */
namespace Talonfall.Targets;

// Dying with what one stands on.
public partial class Shootable
{
    private const float SearchHeight = 100f;
    private const float CollapseForce = 150f;
    private const float CollapseRadius = 10f;

    /// <summary>Hooks onto the target below before the first frame.</summary>
    public bool attachToShootable;

    public bool dontAttachToInsurgent;

    /// <summary>The target that this one was last hooked onto.</summary>
    protected Shootable? Support { get; private set; }

    public void AttachToShootable(bool attach)
    {
        attachToShootable = attach;
        if (attach && FindSupport() is { } support)
            AttachTo(support);
    }

    public void AttachTo(Shootable support)
    {
        (attachToShootable, Support) = (true, support);
        support.OnDie.AddListener(DieWithSupport);
    }

    /// <summary>
    /// No weapon means no equipment factor: at a global multiplier of 1, 10 health takes 10 damage
    /// and reaches 0, which counts as death.
    /// </summary>
    public void DieWithSupport() => GetShot(Transform.Position, CollapseForce, CollapseRadius, health, null);

    /// <summary>
    /// The ray starts 100 above and ends 100 below. The highest pivot wins, not the highest point
    /// hit.
    /// </summary>
    private Shootable? FindSupport() =>
        Physics.RaycastAll(Transform.Position + Vector3.Up * SearchHeight, Vector3.Down, 2f * SearchHeight, gameData.shootableLayerMask)
            .Select(hit => hit.Collider.Find<Shootable>())
            .OfType<Shootable>()
            .Where(other => other.Owner != Owner && !(dontAttachToInsurgent && other is InsurgentBehavior))
            .MaxBy(other => other.Transform.Position.Y);
}

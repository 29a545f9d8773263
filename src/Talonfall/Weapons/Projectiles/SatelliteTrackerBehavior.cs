namespace Talonfall.Weapons.Projectiles;

/// <summary>A beacon that calls a beam down from orbit on the place where it sticks.</summary>
public sealed class SatelliteTrackerBehavior : StickyProjectileBehavior
{
    public SceneObject beam = null!;
    public SpriteRenderer sprite = null!;
    public float forwardSpeed = 50f;

    /// <summary>When off, each beam leans a little.</summary>
    public bool verticalBeam;

    public float damage;
    public float range;

    /// <summary>Real seconds from sticking to the beam.</summary>
    public float delay;

    protected override void OnFirstFrame()
    {
        FadeGlow(sprite, 0.5f, 0.5f).WithLoops(Tween.Endless, LoopType.Yoyo);
        damage = Stat("DAMAGE", damage);
        range = Stat("RANGE", range);
        delay = 1f / Stat("SPEED", 1f / delay);
        Launch(rigidbody, forwardSpeed);
        JoinLevel();
    }

    protected override void OnStick() => StartRoutine(CallBeam());

    private Routine CallBeam()
    {
        yield return Wait.RealSeconds(delay);
        if (Spawn(beam, Transform.Position, Quaternion.Identity).TryFind(out BeamBehavior? strike))
        {
            Adopt(strike);
            (strike.target, strike.damage, strike.scale) = (Owner, damage, range);
            strike.Animate();
            if (!verticalBeam)
            {
                var lean = Rng.Shared.InsideUnitCircle() * 0.1f;
                strike.Transform.Rotation = Quaternion.FromTo(Vector3.Up, new Vector3(lean.X, 1f, lean.Y));
            }
        }

        Destroy(Owner);
    }
}

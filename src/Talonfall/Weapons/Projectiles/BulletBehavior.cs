namespace Talonfall.Weapons.Projectiles;

/// <summary>A projectile that flies, steers if told to, and explodes on the first thing that it can hit.</summary>
public class BulletBehavior : WeaponBehavior, IContactListener
{
    /// <summary>What it homes on; without one, the aim point.</summary>
    public SceneObject? target;

    public float forwardSpeed = 10f;
    public float explosionForce = 10f;
    public float damage = 1f;
    public SceneObject? hitFX;
    public Vector3 hitFXRot;

    /// <summary>The mark left on the ground.</summary>
    public SceneObject? groundHitMarker;

    public bool isHoming;

    /// <summary>Degrees per second.</summary>
    public float homingSpeed = 3f;

    /// <summary>Added to the point that it homes on.</summary>
    public Vector3 homingOffset;

    /// <summary>Flies where its nose points, even when not homing.</summary>
    public bool moveTowardForward;

    /// <summary>From 0 to 1.</summary>
    public float accuracy = 1f;

    public bool fetchWeaponDataStats = true;

    /// <summary>How far the velocity has gone over from <see cref="lastVelocity"/> to the nose's direction.</summary>
    public float lerpVelocity = 1f;

    public Vector3 lastVelocity;

    protected Body _rb = null!;

    private bool _hasHit;
    private Authored _authored;

    public void OnContactEnter(Contact contact)
    {
        if (_hasHit || !CanHit(contact.Other))
            return;

        _hasHit = true;
        Explode(contact);
    }

    public virtual void Explode(Contact contact)
    {
        try
        {
            ShowBurst(contact.Point);
            if (groundHitMarker is not null && contact.Other.IsInLayerMask(gameData.groundLayerMask.value))
                Spawn(groundHitMarker, contact.Point + Vector3.Up * 0.1f, Quaternion.Euler(hitFXRot with { X = -90f })).Scaled(explosionRadius);
            DamageAround(contact.Point, explosionForce, damage, searchParents: true);
            AlertAround(Transform.Position);
            Destroy(Owner);
        }
        catch (Exception failure)
        {
            Log.Error($"BulletBehavior.Explode() Error => {failure}", this);
            throw;
        }
    }

    /// <summary>The sight and sound of its explosion, without the harm.</summary>
    public void ShowBurst(Vector3 point)
    {
        audioPlayerImpact?.PlaySource();
        ShowBlast(hitFX, point, hitFXRot);
    }

    protected override void OnCreate()
    {
        _rb = Get<Body>();
        _authored = Authored.Of(this);
    }

    // A round handed out again by its pool has hit nothing yet, and has none of what its last launcher and its stats made of it.
    protected override void OnActivate()
    {
        _hasHit = false;
        _authored.Restore(this);
    }

    protected override void OnFirstFrame()
    {
        if (fetchWeaponDataStats)
        {
            damage = Stat("DAMAGE", damage);
            accuracy = AccuracyStat(accuracy);
            forwardSpeed = Stat("SPEED", forwardSpeed);
            explosionRadius = Stat("RANGE", explosionRadius);
            homingSpeed = Stat("HOMING_SPEED", homingSpeed);
        }

        Transform.Rotation = Deviated(accuracy);
        Launch(_rb, forwardSpeed);
        JoinLevel();
    }

    protected override void OnFrame()
    {
        if (isHoming && (target.OrNull()?.Transform ?? gameData.groundTarget) is { } goal)
            SteerTowards((goal.Position + homingOffset - Transform.Position).Normalized);
    }

    protected override void OnPhysicsStep()
    {
        if (isHoming || moveTowardForward)
            _rb.Velocity = Maths.Lerp(lastVelocity, Transform.Forward * _rb.Velocity.Length(), lerpVelocity);
    }

    private void SteerTowards(Vector3 direction)
    {
        var nose = Transform.Forward;
        var mostPerStep = MathF.Max(homingSpeed, 0f) * Time.FixedStep;
        _rb.MaxAngularSpeed = homingSpeed * Maths.DegreesToRadians;
        _rb.AngularVelocity = (TurnAbout(Vector3.Up) + TurnAbout(Vector3.Right) + TurnAbout(Vector3.Forward)) * (Maths.DegreesToRadians / Time.FixedStep);

        Vector3 TurnAbout(Vector3 axis) => axis * Math.Clamp(Vector3.SignedAngle(nose, direction, axis), -mostPerStep, mostPerStep);
    }

    /// <summary>What launchers, stats and steering change of a round, as its template has it.</summary>
    private readonly record struct Authored(
        SceneObject? Target, float ForwardSpeed, float Damage, float Accuracy, float ExplosionRadius, float HomingSpeed, bool IsHoming,
        Vector3 HomingOffset, bool MoveTowardForward, bool FetchWeaponDataStats, float LerpVelocity, Vector3 LastVelocity,
        WeaponData? WeaponData, AudioPlayer? AudioPlayerImpact, float MaxTurn)
    {
        public static Authored Of(BulletBehavior round) => new(
            round.target, round.forwardSpeed, round.damage, round.accuracy, round.explosionRadius, round.homingSpeed, round.isHoming,
            round.homingOffset, round.moveTowardForward, round.fetchWeaponDataStats, round.lerpVelocity, round.lastVelocity,
            round.weaponData, round.audioPlayerImpact, round._rb.MaxAngularSpeed);

        public void Restore(BulletBehavior round)
        {
            (round.target, round.forwardSpeed, round.damage, round.accuracy, round.explosionRadius) = (Target, ForwardSpeed, Damage, Accuracy, ExplosionRadius);
            (round.homingSpeed, round.isHoming, round.homingOffset, round.moveTowardForward) = (HomingSpeed, IsHoming, HomingOffset, MoveTowardForward);
            (round.fetchWeaponDataStats, round.lerpVelocity, round.lastVelocity) = (FetchWeaponDataStats, LerpVelocity, LastVelocity);
            (round.weaponData, round.audioPlayerImpact, round._rb.MaxAngularSpeed) = (WeaponData, AudioPlayerImpact, MaxTurn);
        }
    }
}

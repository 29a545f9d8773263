using Talonfall.Targets;
using Talonfall.Weapons;
using Workbench.Driving;

namespace Workbench.Flying;

/// <summary>Fights one mission a frame at a time: picks a target and a weapon, steers onto it, and fires when it is safe to.</summary>
public sealed partial class Gunner(Driver game, Skill skill, RandomStream random)
{
    /// <summary>Seconds between two looks over the battlefield, and between two presses of a key.</summary>
    private const float Glance = 0.2f;

    private const float WobblePeriod = 0.7f;

    /// <summary>Seconds without a kill after which anything is worth trying.</summary>
    private const float Forbearance = 40f;

    private readonly Controls _controls = new(game);
    private readonly WeaponManager _weapons = game.Data.GetManager<WeaponManager>()!;
    private readonly float[] _reloadedAt = new float[WeaponManager.SlotCount];

    /// <summary>The harm that is still in the air.</summary>
    private readonly List<(Shootable Target, float Damage, float LandsAt)> _incoming = [];

    private Attack? _attack;
    private Vector3 _lastPosition, _velocity, _wobble;
    private float _nextGlance, _nextKey, _nextWobble;
    private (int Count, float At) _lastKill = (0, game.Seconds);
    private (int Slot, int Shots) _loaded;

    /// <summary>Falls from 1 to 0 while there is nothing that is safe to shoot at, so that a mission is always decided.</summary>
    private float Scruples => Maths.Clamp01((_lastKill.At + Forbearance - game.Seconds) / (Forbearance * 0.75f));

    /// <summary>Works the controls for the next frame.</summary>
    public void Act()
    {
        NoteShotsFired();
        if (game.Data.killCount.value != _lastKill.Count)
            _lastKill = (game.Data.killCount.value, game.Seconds);
        if (_attack is { } finished && !IsWorthAShot(finished.Target))
            (_attack, _nextGlance) = (null, game.Seconds + skill.Hesitation);
        if (game.Seconds >= _nextGlance)
            Reconsider();

        if (_attack is { } attack)
            Press(attack);
        else
            Hold();
        _loaded = (_weapons.weaponInt.value, _weapons.ammoInts[_weapons.weaponInt.value].value);
    }

    public void LetGo() => _controls.LetGo();

    private void Hold()
    {
        _controls.Lean(Vector2.Zero);
        _controls.Trigger(false);
    }

    private void Reconsider()
    {
        var previous = _attack?.Target;
        (_attack, _nextGlance) = (ChooseAttack(), game.Seconds + Glance);
        if (_attack?.Target is { } target && target != previous)
            (_lastPosition, _velocity) = (target.Transform.Position, Vector3.Zero);
    }

    private void Press(Attack attack)
    {
        var (target, slot, shot) = (attack.Target, attack.Slot, attack.Shot);
        _velocity = Vector3.Lerp(_velocity, (target.Transform.Position - _lastPosition) / Driver.FrameTime, 0.2f) with { Y = 0f };
        _lastPosition = target.Transform.Position;
        if (game.Seconds >= _nextWobble)
            (_wobble, _nextWobble) = (random.InsideUnitCircle().x0y() * skill.Wobble, game.Seconds + WobblePeriod);

        var point = target.Middle + _velocity * (skill.Lead * FlightTime(shot, target)) + _wobble;
        var miss = _controls.SteerTo(_controls.GroundBehind(point), _velocity);
        var hasWeapon = _weapons.weaponInt.value == slot;
        if (!hasWeapon && game.Seconds >= _nextKey)
        {
            _controls.NextWeapon();
            _nextKey = game.Seconds + Glance;
        }

        var isOnTarget = miss < MathF.Max(0.8f, shot.Blast * 0.3f) + skill.Wobble;
        _controls.Trigger(hasWeapon && isOnTarget && IsSafe(shot, game.Data.groundTarget!.Position));
    }

    private void NoteShotsFired()
    {
        _incoming.RemoveAll(harm => harm.LandsAt < game.Seconds);
        if (_weapons.ammoInts[_loaded.Slot].value >= _loaded.Shots || _attack is not { Shot: var shot } attack)
            return;

        _reloadedAt[_loaded.Slot] = game.Seconds + _weapons.gunCooldown[_loaded.Slot];
        if (!skill.ThinksAhead || !attack.Target.Exists() || shot.Blast == 0f)
            return;

        // Of shots that scatter wider than they burst, many miss. A threat is not left to a slow one.
        var damage = shot.Scatter > shot.Blast ? shot.Damage / 2f : shot.Damage;
        var landsAt = game.Seconds + FlightTime(shot, attack.Target) + shot.Delay + Glance;
        foreach (var victim in Victims(attack.Target, shot).Where(victim => shot.Delay == 0f || !victim.IsThreat))
            _incoming.Add((victim, damage, landsAt));
    }

    private bool IsWorthAShot(Shootable target) => target.Exists() && !target.isDead && HealthLeft(target) > 0f;

    private float HealthLeft(Shootable target) => target.health - _incoming.Where(harm => harm.Target == target).Sum(harm => harm.Damage);

    // A shot that misses what is in its way comes down on the ground behind.
    private bool IsSafe(Ballistics shot, Vector3 ground)
    {
        var stray = (shot.Scatter + skill.Caution) * Scruples;
        return Scruples <= 0f
            || !(Battlefield.EndangersHostage(shot, Battlefield.Impact(ground).Point, stray) || Battlefield.EndangersHostage(shot, ground, stray));
    }

    private static float FlightTime(Ballistics shot, Shootable target) => Vector3.Distance(Battlefield.Eye, target.Middle) / shot.Speed;

    private static IEnumerable<Shootable> Victims(Shootable target, Ballistics shot) =>
        Battlefield.Hostiles.Where(other => other == target || other.DistanceFrom(target.Middle) < shot.Blast * 0.7f);
}

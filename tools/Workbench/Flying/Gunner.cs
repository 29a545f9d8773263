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

    private readonly Controls _controls = new(game);
    private readonly WeaponManager _weapons = game.Data.GetManager<WeaponManager>()!;
    private readonly float[] _reloadedAt = new float[WeaponManager.SlotCount];

    /// <summary>The harm that is still in the air.</summary>
    private readonly List<(Shootable Target, float Damage, float LandsAt)> _incoming = [];

    private Attack? _attack;
    private Vector3 _lastPosition, _velocity, _wobble;
    private float _nextGlance, _nextKey, _nextWobble;
    private (int Slot, int Shots) _loaded;

    /// <summary>Works the controls for the next frame.</summary>
    public void Act()
    {
        NoteShotsFired();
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
        _controls.Trigger(hasWeapon && isOnTarget && IsSafe(shot, Battlefield.Impact(game.Data.groundTarget!.Position).Point));
    }

    private void NoteShotsFired()
    {
        _incoming.RemoveAll(harm => harm.LandsAt < game.Seconds);
        if (_weapons.ammoInts[_loaded.Slot].value >= _loaded.Shots || _attack is not { Shot: var shot } attack)
            return;

        _reloadedAt[_loaded.Slot] = game.Seconds + _weapons.gunCooldown[_loaded.Slot];
        if (!skill.ThinksAhead || !attack.Target.Exists() || shot.Blast == 0f)
            return;

        // Of shots that scatter wider than they burst, many miss.
        var damage = shot.Scatter > shot.Blast ? shot.Damage / 2f : shot.Damage;
        var landsAt = game.Seconds + FlightTime(shot, attack.Target) + shot.Delay + Glance;
        foreach (var victim in Victims(attack.Target, shot))
            _incoming.Add((victim, damage, landsAt));
    }

    private bool IsWorthAShot(Shootable target) => target.Exists() && !target.isDead && HealthLeft(target) > 0f;

    private float HealthLeft(Shootable target) => target.health - _incoming.Where(harm => harm.Target == target).Sum(harm => harm.Damage);

    private bool IsSafe(Ballistics shot, Vector3 impact) => !Battlefield.EndangersHostage(impact, shot.Danger + skill.Caution * MathF.Min(1f, shot.Danger / 6f));

    private static float FlightTime(Ballistics shot, Shootable target) => Vector3.Distance(Battlefield.Eye, target.Middle) / shot.Speed;

    private static IEnumerable<Shootable> Victims(Shootable target, Ballistics shot) =>
        Battlefield.Hostiles.Where(other => other == target || other.DistanceFrom(target.Middle) < shot.Blast * 0.7f);
}

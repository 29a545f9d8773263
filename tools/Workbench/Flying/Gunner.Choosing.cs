/*
 * Picks the next target and the weapon for it, which the rest of Gunner steers and fires.
 * ChooseAttack ranks the hostiles by the time to reach them less their worth, and takes the first
 * for which ChooseWeapon finds a usable slot; costs are compared between slots, not between
 * targets. Harm still in the air, reload times and the current attack all feed into the choice.
 */
using Talonfall.Cockpit;
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Workbench.Flying;

// Every choice is weighed in seconds: what it takes, less what it is worth.
public sealed partial class Gunner
{
    private const float ThreatWorth = 20f, ProtectionWorth = 2f, PersistenceWorth = 1f;

    /// <summary>What emptying a slot costs.</summary>
    private const float AmmunitionWorth = 15f;

    /// <summary>
    /// The moment the pilot reacts to a threat, which may lie ahead. Entries stay, so a target gets
    /// its delay only once.
    /// </summary>
    private readonly Dictionary<Shootable, float> _noticedAt = [];

    private readonly record struct Attack(Shootable Target, int Slot, Ballistics Shot, float Cost);

    private Attack? ChooseAttack()
    {
        var aim = game.Data.aimRotate.value!.Get<AimRotate>();
        // Sorting calls Worth for every candidate before the first is tried, and Worth may draw a
        // random number, so changing the filter can change the flight for a given seed.
        var candidates = Battlefield.Hostiles.Where(target => IsWorthAShot(target) && IsInReach(target))
            .OrderBy(target => SecondsAway(target) - Worth(target));
        foreach (var target in candidates)
        {
            if (ChooseWeapon(target, SecondsAway(target)) is { } attack)
                return attack;
        }

        return null;

        bool IsInReach(Shootable target) =>
            MathF.Max(MathF.Abs(target.Middle.X), MathF.Abs(target.Middle.Z)) < aim.clampMaxPosPerAxis;

        float SecondsAway(Shootable target) => Vector3.Distance(aim.realPosition, target.Middle) / aim.runtimeJoystickSpeedPerWeaponType[0];
    }

    private float Worth(Shootable target)
    {
        var worth = (target == _attack?.Target ? PersistenceWorth : 0f) + (target is ActiveProtectionSystem ? ProtectionWorth : 0f);
        if (!target.IsThreat)
            return worth;

        // The one that has been firing longest is the nearest to hitting.
        if (!_noticedAt.TryGetValue(target, out var noticedAt))
            _noticedAt[target] = noticedAt = game.Seconds + skill.ThreatDelay * random.Range(0.5f, 1.5f);
        // With a ThreatDelay of 2 this starts between -1 and -3. At 6 the threat adds 20 + 3
        // seconds of worth.
        var noticedFor = game.Seconds - noticedAt;
        return noticedFor < 0f ? worth : worth + ThreatWorth + noticedFor / 2f;
    }

    /// <summary>None when nothing on board can get at the target from here; the orbit will bring another angle.</summary>
    private Attack? ChooseWeapon(Shootable target, float secondsAway)
    {
        var (impact, struck) = Battlefield.Impact(target.Middle);
        Attack? best = null;
        for (var slot = 0; slot < WeaponManager.SlotCount; slot++)
        {
            var shotsLeft = _weapons.ammoInts[slot].value;
            if (shotsLeft <= 0 || _weapons.IsWithheld(slot) || (slot != (int)WeaponType.Small && Battlefield.IsShielded(impact)))
                continue;

            var shot = Ballistics.Of(_weapons.weaponsData[slot]!);
            // With a blast of 10 m, a target 8 m from the impact is still reached, but not one at
            // 9 m. Cover that is a target itself can be shot away at the price of its health;
            // other cover rules the slot out.
            var isCovered = struck != target && shot.Blast > 0f && target.DistanceFrom(impact) >= shot.Blast * 0.9f;
            if ((isCovered && struck is null) || (shot.HarmsSoldiersOnly && (isCovered || target is not InsurgentBehavior))
                || !IsSafe(shot, _controls.GroundBehind(target.Middle)))
                continue;

            var shots = MathF.Ceiling((HealthLeft(target) + (isCovered ? struck!.health : 0f)) / shot.Damage);
            var wait = MathF.Max(0f, _reloadedAt[slot] - game.Seconds - secondsAway) + (slot == _weapons.weaponInt.value ? 0f : 2f * Glance);
            // The first shot needs no cooldown: 4 shots at 0.5 s take 1.5 s.
            var seconds = wait + (shots - 1f) * _weapons.gunCooldown[slot] + shot.Delay / (target.IsThreat ? 1f : 4f) + 1f;
            var kills = Victims(target, shot).Count(victim => victim == target || victim.health <= shots * shot.Damage);
            // The target itself counts, so kills is at least 1. Four seconds and 2 of 10 shots for
            // two kills cost (4 + 3) / 2 = 3.5.
            var cost = (seconds + AmmunitionWorth * shots / shotsLeft) / kills;
            if (best is null || cost < best.Value.Cost)
                best = new Attack(target, slot, shot, cost);
        }

        return best;
    }
}

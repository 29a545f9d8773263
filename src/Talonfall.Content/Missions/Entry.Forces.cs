using Talonfall.Content.Templates;
using Talonfall.Enemies;
using Talonfall.Targets;

namespace Talonfall.Content.Missions;

// Targets, standing and moving.
public abstract partial record Entry
{
    /// <param name="Squad">So many stand loosely around each spot.</param>
    /// <param name="Top">What stands on its roof, relative to it, and falls with it.</param>
    /// <param name="Objective">The mission waits for it, although it is only a building or a fuel tank.</param>
    /// <param name="Optional">There only if some of the mission's difficulty is spent on it.</param>
    /// <param name="Hardens">Difficulty may be spent to hand a rifleman a launcher, or to wake a gun.</param>
    /// <param name="WakesAfter">Seconds after which a gun opens fire unprovoked.</param>
    /// <param name="TutorialStep">Given by a vehicle's death.</param>
    private sealed record TemplateEntry(
        Target Template, Spots At, Entry[]? Top, float? WakesAfter, int? TutorialStep,
        int Squad = 1, bool Objective = false, bool Optional = false, bool Hardens = false) : Entry
    {
        private const float GoldenAngle = 137.5f, SquadSpacing = 2.5f;

        internal override void Lay(Layout layout)
        {
            if (Optional && (Hardens || Top is not null))
                throw Error("what is optional can neither harden nor carry anything");
            if (Optional)
                layout = layout with { IsUncertain = true, Kills = new() };

            foreach (var spot in At.All.SelectMany(centre => Ranks(layout.Locate(centre), layout.Random)))
            {
                layout.Add(Equipped(Template.Build()), Template.Prop, InReach(spot));
                (layout with { Origin = spot, Height = layout.Height + (Template.Prop?.Body?.Max.Y ?? 0f), IsOnTarget = true }).Lay(Top);
            }
        }

        private SceneObject Equipped(SceneObject target)
        {
            if (Objective)
                target.AsObjective();
            if (Optional)
                Threats.Optional(target);
            if (Hardens)
                Threats.Hardenable(Needed<AirDefenceBehavior>(target, "a gun or a rifleman").Owner);
            if (WakesAfter is { } seconds)
                AirDefences.WakesAfter(Needed<AirDefenceShootable>(target, "a gun").Owner, seconds);
            if (TutorialStep is { } step)
                Teach(Needed<VehicleBehavior>(target, "a vehicle"), step);
            return target;
        }

        private static void Teach(VehicleBehavior vehicle, int step) => (vehicle.hasTutoStep, vehicle.tutoStepID) = (true, step);

        // Seeds in a sunflower: evenly spread however many there are, and never in rows.
        private IEnumerable<Spot> Ranks(Spot centre, RandomStream random) => Squad == 1
            ? [centre]
            : Enumerable.Range(0, Squad)
                .Select(i => centre.Locate(new Spot(0f, 0f, i * GoldenAngle)).Ahead(SquadSpacing * MathF.Sqrt(i + 0.3f)))
                .Select(spot => spot with { Turn = centre.Turn + random.Range(-70f, 70f) });

        private T Needed<T>(SceneObject target, string what) where T : Component =>
            target.FindInChildren<T>() ?? throw Error($"'{Template.Name}' is not {what}");
    }

    /// <summary>Moves in file on a straight line. All halt when the first one does, or is destroyed.</summary>
    /// <param name="From">Where the first one starts; the others are behind it.</param>
    private sealed record ConvoyEntry(Target[] Convoy, Vector2 From, Vector2 To, float Speed = 3f, float Spacing = 12f) : Entry
    {
        internal override void Lay(Layout layout)
        {
            var head = Spot.Facing(layout.Locate(From), InReach(Spot.At(layout.Locate(To), 0f)).Point);
            Shootable? ahead = null;
            foreach (var (index, target) in Convoy.Index())
            {
                // Only the first is sure to arrive, so only it may start beyond the aim.
                var member = Moving(target, Speed);
                layout.Add(member.Owner, target.Prop, index == 0 ? head : InReach(head.Ahead(-index * Spacing)));
                (member.followOtherShootable, member.followOtherTarget) = (ahead is not null, ahead);
                ahead = member;
            }

            layout.AddWay(head, layout.Locate(To));
        }
    }

    /// <summary>Circles clockwise, evenly spaced.</summary>
    /// <param name="Around">Its heading points at the first one.</param>
    private sealed record PatrolEntry(Target[] Patrol, Spot Around, float Radius, float Speed = 2.5f) : Entry
    {
        internal override void Lay(Layout layout)
        {
            for (var turn = 0f; turn < 360f; turn += 15f)
                layout.Site.KeepClear(InReach(OnCircle(turn)).Point, 2f);
            foreach (var (index, target) in Patrol.Index())
            {
                var member = Moving(target, Speed);
                member.angularVelocity = Speed / Radius * Maths.RadiansToDegrees;
                layout.Add(member.Owner, target.Prop, OnCircle(index * 360f / Patrol.Length));
            }

            Spot OnCircle(float turn) => layout.Locate(Around).Locate(new Spot(0f, 0f, turn)).Locate(new Spot(0f, Radius, 90f));
        }
    }

    private Shootable Moving(Target target, float speed)
    {
        var mover = target.Build().Find<Shootable>();
        if (mover is not (VehicleBehavior or InsurgentBehavior))
            throw Error($"'{target.Name}' cannot move");

        (mover.isMoving, mover.movingSpeed) = (true, speed);
        return mover;
    }
}

/*
 * Plays missions to each of their endings and then proves that the next attempt carries nothing
 * over. A test boards a level, brings about one outcome with the pilot or the raw controls, and
 * hands over to the shared checks: first the reason for a loss, then the state of the next
 * attempt. Pilot and controls work on the same game, so a trigger held by one test step stays held
 * until it is let go.
 */
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Journeys;

/// <summary>Each way a mission can end, and the attempt after it.</summary>
public sealed class OutcomeJourneys : IDisposable
{
    private const int Outpost = 1, Market = 4, FlakRing = 5;

    private readonly Driver _game = new(new AppSettings { Seed = 1 });
    private readonly Pilot _pilot;
    private readonly Controls _controls;

    /// <summary>
    /// Both need the game, and a field initialiser cannot refer to another instance field, so they
    /// are made here, after the game exists.
    /// </summary>
    public OutcomeJourneys() => (_pilot, _controls) = (new Pilot(_game, Skill.Ace), new Controls(_game));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clearing_the_field_wins_the_mission()
    {
        Board(Outpost);

        Assert.True(_pilot.Fight().won);

        _game.RunUntil(() => _game.Shows("EndComplete"));
        // A win moves on to the next level, whereas the lost missions below expect the same level
        // again.
        TheNextAttemptStartsClean(Outpost + 1);
    }

    [Fact]
    public void Wasting_every_round_loses_the_mission()
    {
        Board(Outpost);

        _controls.FireIntoTheWild(until: () => _game.Data.outOfAmmo.value);

        TheMissionIsLost("OutOfAmmo");
        TheNextAttemptStartsClean(Outpost);
    }

    [Fact]
    public void Killing_a_hostage_loses_the_mission()
    {
        Board(Market);

        // The trigger stays down after this line; the check for the loss releases it.
        _controls.AimAt(Battlefield.Living.First(target => target.isFriendly).Middle).Trigger(true);

        TheMissionIsLost("HostageKilled");
        TheNextAttemptStartsClean(Market);
    }

    [Fact]
    public void Flak_that_is_left_alone_brings_the_aircraft_down()
    {
        Board(FlakRing);

        _game.Tap(Key.E);

        TheMissionIsLost("KilledByFlak");
        TheNextAttemptStartsClean(FlakRing);
    }

    [Fact]
    public void Nobody_is_shot_down_while_choosing_a_loadout()
    {
        _game.Launch(FlakRing);
        _pilot.GoOnUntil(() => _game.Shows("Loadout"));

        Assert.True(_game.Run(60f).IsInMission);
    }

    private void Board(int level)
    {
        _game.Launch(level);
        _pilot.Board();
    }

    private void TheMissionIsLost(string reason)
    {
        _game.RunUntil(() => _game.Shows("EndFail"), withinSeconds: 90f);
        // Let go only once the fail screen shows, and before the next attempt, which expects that
        // nothing is firing.
        _controls.LetGo();
        Assert.Equal(reason, _game.Data.failReason.value);
    }

    private void TheNextAttemptStartsClean(int level)
    {
        var data = _game.Data;
        // Gathered before boarding again, inactive ones included, so that the check below can tell
        // leftovers from the new mission's targets.
        var oldTargets = Scenes.FindAll<Shootable>(includeInactive: true);

        _pilot.Board();
        _game.Run(3f);

        var weapons = data.GetManager<WeaponManager>()!;
        Assert.Equal(level, _pilot.Level);
        Assert.True(_game.IsInMission);
        Assert.DoesNotContain(oldTargets, target => target.Exists());
        Assert.Equal((0, false, false), (data.killCount.value, data.outOfAmmo.value, data.isFiring.value));
        // Counts occupants rather than targets: a hostile with three aboard adds three.
        Assert.Equal(Battlefield.Hostiles.Sum(hostile => hostile.occupants), data.targetsRemaining.value);
        Assert.Equal(weapons.startingAmmo, weapons.ammoInts.Select(shots => shots.value));
        // Winning shows that the fresh attempt can be played to its end, beyond having the right
        // numbers.
        Assert.True(_pilot.Fight().won);
        Assert.Empty(_game.Errors);
    }
}

/*
 * Drives the cockpit's keys, trigger button, weapon cards and boosters through simulated input in
 * a hosted game, then reads the game's data and the visible controls. Tests boot the game
 * themselves, because some must choose the onboarding state or the handedness first. Input set by
 * a press stays down until it is released, while frames advance only when a test steps or runs the
 * game. An assertion therefore sees the state after exactly the time that the test let pass.
 */
using Keel.UI.Views;
using Talonfall.Cockpit;
using Talonfall.Loadouts;
using Talonfall.Onboarding;
using Talonfall.Weapons;

namespace Talonfall.Tests.Cockpit;

public sealed class ControlsTests : IDisposable
{
    private readonly GameHost _game = new();

    /// <summary>
    /// Looked up on each use, so no trigger from an earlier scene is held across a mission start.
    /// </summary>
    private static FireButton Trigger => Scenes.Find<FireButton>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void In_the_tutorial_keys_and_cards_wait_for_their_step()
    {
        _game.Boot(onboarded: false).RunUntil(() => _game.Data.IsPlaying);
        var (tutorial, shells) = (Scenes.Find<OnboardingManager>()!, _game.Data.ammoBig.value);
        (bool, bool, bool) Buttons() => (tutorial.shootButton!.ActiveSelf, tutorial.switchWeaponButton!.ActiveSelf, tutorial.homeButton!.ActiveSelf);
        Assert.Equal(((false, false, false), false), (Buttons(), _game.Data.infrared.value));

        // The first step ignores firing, cycling and picking a card alike: no shell is spent and
        // slot 0 stays chosen.
        _game.Tap(Key.Space).Tap(Key.R).Click(Card(1));
        Assert.Equal((shells, 0), (_game.Data.ammoBig.value, _game.Data.chosenWeapon.value));

        _game.Tap(Key.E).Tap(Key.Space);
        Assert.Equal((1, shells - 1), (tutorial.currentOnboardingStep.value, _game.Data.ammoBig.value));
        Assert.Equal((true, false, false), Buttons());

        // At step 2 R works but cards still wait. Had the click on card 2 counted, the slot would
        // be 2 and not 1.
        tutorial.OnboardingNextStep(2);
        _game.Tap(Key.R).Click(Card(2));
        Assert.Equal(1, _game.Data.chosenWeapon.value);
        Assert.Equal((true, true, false), Buttons());

        tutorial.OnboardingNextStep(3);
        _game.Step();
        _game.Click(Card(2));
        Assert.Equal(2, _game.Data.chosenWeapon.value);
    }

    [Theory]
    [InlineData(Key.Space, 1, false, 0)]
    [InlineData(Key.E, 0, true, 0)]
    [InlineData(Key.R, 0, false, 1)]
    public void The_key_that_dismisses_the_reminder_also_does_its_work(Key key, int shots, bool infrared, int slot)
    {
        // Read before the tap, so that the count taken away afterwards gives the shots that this
        // one key fired.
        var shells = _game.Boot().StartMission("Drag").Data.ammoBig.value;

        _game.Tap(key).Step();

        Assert.True(UIView.IsVisible("Game"));
        Assert.Equal((shots, infrared, slot), (shells - _game.Data.ammoBig.value, _game.Data.infrared.value, _game.Data.chosenWeapon.value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trigger_counts_a_reload_down_and_shows_an_empty_slot(bool leftHanded)
    {
        // Set ahead of the boot, so the display comes up with its trigger already on the chosen
        // side.
        Catalog.Get<KeelBool>("leftHanded").value = leftHanded;
        _game.Boot().StartMission();
        // Two shells cover both faces: the first shot leaves one and shows the reload, the second
        // leaves none and shows the slot as empty.
        _game.Data.ammoBig.value = 2;
        Assert.Equal(leftHanded, PointerDriver.CenterOf(Trigger).X < Screen.Width / 2f);

        _game.Click(Trigger).Run(0.5f);
        Assert.Equal(Trigger.cooldownState, Face());
        // Half a second into a reload of about 1.9 seconds is 0.26 of the way. The range admits
        // that elapsed share and shuts out the 0.74 still to go.
        Assert.InRange(Trigger.cooldownFill.FillAmount, 0.05f, 0.6f);
        _game.RunUntil(() => Face() == Trigger.normalState);
        _game.Step(2);

        _game.Click(Trigger).Run(0.5f);
        Assert.Equal((Trigger.emptyState, false), (Face(), Trigger.button.Interactable));
        // A whole reload passes, to prove that the empty face does not turn back to normal when
        // the cooldown ends without a shell to load.
        _game.Run(_game.Data.GetManager<WeaponManager>()!.gunCooldown[0]);
        Assert.Equal(Trigger.emptyState, Face());
        _game.Tap(Key.R).Step();
        Assert.Equal((Trigger.normalState, true), (Face(), Trigger.button.Interactable));

        // Fails when no face or more than one is active, so each call also checks that the three
        // faces exclude one another.
        static SceneObject Face() => Assert.Single([Trigger.normalState, Trigger.cooldownState, Trigger.emptyState], face => face.ActiveSelf);
    }

    [Theory]
    [InlineData(FireButton.Version.Old)]
    [InlineData(FireButton.Version.New)]
    public void The_seconds_of_a_reload_show_while_it_lasts_in_either_look(FireButton.Version look)
    {
        _game.Boot().StartMission();
        Trigger.version = look;
        _game.Data.ammoBig.value = 5;

        // A new howitzer's fire rate, its third stat, starts a level ahead: 0.52 shots a second, a reload of 1.92 seconds.
        _game.Click(Trigger);
        Assert.Equal("1.9", Trigger.cooldown.Value);
        // 1.92 less 0.9 leaves 1.02 seconds, which reads as 1.0 to one decimal.
        _game.Run(0.9f);
        Assert.True(Trigger.cooldown.Owner.ActiveSelf);
        Assert.Equal("1.0", Trigger.cooldown.Value);
        _game.Run(_game.Data.GetManager<WeaponManager>()!.gunCooldown[0]);
        Assert.False(Trigger.cooldown.Owner.ActiveSelf);

        // The seconds are the chosen slot's, so another slot's go with a switch.
        _game.Click(Trigger).Run(0.5f);
        _game.Tap(Key.R);
        Assert.False(Trigger.cooldown.Owner.ActiveSelf);

        // The autocannon fires at least 2.5 rounds a second: too quick a reload to count down.
        _game.Click(Trigger).Run(0.1f);
        // The slot is checked along with the label, since a hidden label would prove nothing if R
        // had not reached the autocannon.
        Assert.Equal((1, false), (_game.Data.chosenWeapon.value, Trigger.cooldown.Owner.ActiveSelf));
    }

    [Fact]
    public void The_aiming_keys_move_the_aim_in_a_mission_only()
    {
        _game.Boot();
        var aim = Scenes.Find<AimRotate>()!;
        var rest = aim.realPosition;
        Input.Press(Key.D);
        _game.Run(1f);
        Assert.Equal(rest, aim.realPosition);
        // D goes up before the mission starts and the rest position is read again, so the second
        // half measures only movement made within the mission.
        Input.Release(Key.D);

        _game.StartMission();
        rest = aim.realPosition;
        Input.Press(Key.D);
        _game.Run(1f);
        Input.Release(Key.D);
        Assert.NotEqual(rest, aim.realPosition);
    }

    [Fact]
    public void Firing_stops_when_the_display_goes_while_the_key_is_held()
    {
        _game.Boot().StartMission().Data.chosenWeapon.value = 2;
        Input.Press(Key.Space);
        _game.Run(0.3f);
        Assert.True(_game.Data.isFiring.value);

        // The key is still down here, so only the loss of the display can end the firing.
        UIView.Hide("Game");
        _game.Step(2);

        Assert.False(_game.Data.isFiring.value);
    }

    [Fact]
    public void A_pointer_and_the_key_hold_one_trigger_that_lets_go_when_both_have_or_the_display_goes()
    {
        _game.Boot().StartMission().Data.chosenWeapon.value = 2;
        // Puts the pointer over the trigger without pressing, so that each later press of the left
        // button lands on it.
        Input.MoveMouse(PointerDriver.CenterOf(Trigger));

        // Either hand letting go leaves the other one firing; the last to let go stops it.
        (Key[] Press, Key[] Release, bool IsFiring)[] steps =
        [
            ([Key.Space, Key.MouseLeft], [], true),
            ([], [Key.Space], true),
            ([Key.Space], [Key.MouseLeft], true),
            ([], [Key.Space], false),
            ([Key.MouseLeft], [], true),
        ];
        // The step number is compared with itself only so that a failure names its row. Rows build
        // on each other: both hold, the mouse alone, the key alone, neither, then the mouse again,
        // which stays down for the check after the loop.
        foreach (var (step, (press, release, isFiring)) in steps.Index())
        {
            foreach (var key in press)
                Input.Press(key);
            // A frame between the presses and the releases lets the game see a row's new hold
            // before the old one goes.
            _game.Step();
            foreach (var key in release)
                Input.Release(key);
            _game.Run(0.3f);
            Assert.Equal((step, isFiring), (step, _game.Data.isFiring.value));
        }

        // A pointer still pressed on the trigger never hears of its release once the display has gone.
        UIView.Hide("Game");
        _game.Step(2);
        Assert.False(_game.Data.isFiring.value);
        Input.Release(Key.MouseLeft);
    }

    // Fire rate halves the reloads, damage multiplies every hit by 1.4, ammunition multiplies the rounds by 1.3, rounded up.
    [Theory]
    [InlineData(UIBoosters.BoosterType.fireRate, 11, 1f, 0.5f)]
    [InlineData(UIBoosters.BoosterType.damage, 11, 1.4f, 1f)]
    [InlineData(UIBoosters.BoosterType.ammo, 15, 1f, 1f)]
    public void One_booster_may_be_taken_and_only_after_the_fifth_mission(UIBoosters.BoosterType type, int shells, float damage, float reload)
    {
        _game.Boot().Data.boosterEnable.value = true;
        // Five is the last level number without an offer and six the first with one, so the two
        // missions test both sides of the limit.
        _game.Data.levelNumber.value = 5;
        _game.StartMission();
        var offer = Scenes.Find<UIBoosters>()!;
        Assert.False(offer.parent.ActiveSelf);

        _game.Data.levelNumber.value = 6;
        // Eleven shells make the rounding visible: 11 × 1.3 is 14.3, which becomes 15.
        _game.StartMission().Data.ammoBig.value = 11;
        var (weapons, loadouts) = (_game.Data.GetManager<WeaponManager>()!, _game.Data.GetManager<LoadoutManager>()!);
        // The reload is taken before the booster, as the later check compares against it.
        var cooldown = weapons.gunCooldown[0];
        var chosen = offer.boosters[(int)type];
        // The second click must change nothing. Were the booster applied twice, damage would be
        // 1.96, the shells 20 and the reload a quarter of its length.
        _game.Click(chosen).Click(chosen);

        Assert.Equal((shells, damage), (_game.Data.ammoBig.value, loadouts.globalDamageMultiplier));
        Assert.Equal(cooldown * reload, weapons.gunCooldown[0], 1e-4f);
        Assert.Equal(chosen, Assert.Single(offer.boosters, booster => booster.Owner.ActiveSelf));

        // The next mission offers all three again.
        _game.StartMission();
        Assert.All(offer.boosters, booster => Assert.True(booster.Owner.ActiveSelf && booster.Interactable));
    }

    /// <summary>
    /// Throws unless exactly one card has the slot, so a missing or doubled card fails the test
    /// here.
    /// </summary>
    private static UIWeaponSlot Card(int slot) => Scenes.FindAll<UIWeaponSlot>().Single(card => card.slot == slot);
}

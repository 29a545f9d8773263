/*
 * Reads the altimeter, the slot cards, the cycle button and the crosshairs as a player sees them,
 * in a mission started before each test. Ammunition and the chosen slot are written straight into
 * the game's data, and a frame is then stepped so that the instruments can follow.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Talonfall.Cockpit;
using Talonfall.Weapons;

namespace Talonfall.Tests.Cockpit;

public sealed partial class InstrumentTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot().StartMission();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_altimeter_reads_whole_feet_within_its_band_and_wanders()
    {
        var altimeter = Scenes.FindAll<AltitudeText>().Single(instrument => instrument.Owner.ActiveInHierarchy).altitudeText;

        // A set keeps each distinct text once, so more than one entry means that the reading
        // changed in the six seconds.
        var readings = new HashSet<string>();
        for (var time = 0f; time < 6f; time += TestHost.FrameTime)
        {
            _game.Step();
            readings.Add(altimeter.Value);
        }

        // The display's altimeter wanders between 12,780 and 12,920 feet.
        Assert.All(readings, reading =>
        {
            Assert.Matches(Reading(), reading);
            Assert.InRange(int.Parse(Reading().Match(reading).Groups[1].Value, CultureInfo.InvariantCulture), 12780, 12920);
        });
        Assert.True(readings.Count > 1, $"The altimeter stood at {readings.First()}.");
    }

    [Fact]
    public void Each_slot_card_shows_how_full_it_is_the_chosen_one_is_lit_and_the_cycle_button_wears_its_weapon()
    {
        (_game.Data.ammoBig.value, _game.Data.ammoMedium.value, _game.Data.ammoSmall.value) = (5, 80, 150);
        _game.Data.chosenWeapon.value = 1;
        // The fills are rounds over a full load: 5 of 20 is 0.25, 80 of 80 is 1 and 150 of 600 is
        // 0.25.
        _game.Step();

        // A full load is 20 shells, 80 rockets and 600 rounds.
        Assert.Equal([(0.25f, false), (1f, true), (0.25f, false)], Cards().Select(card => (card.loadBar.FillAmount, card.highlight.ActiveSelf)));
        Assert.Equal(Starter(WeaponType.Medium).sprite, Icon().Sprite);

        _game.Data.chosenWeapon.value = 2;
        _game.Step();
        Assert.Equal([false, false, true], Cards().Select(card => card.highlight.ActiveSelf));
        Assert.Equal(Starter(WeaponType.Small).sprite, Icon().Sprite);

        // Sorted by slot, because the expected values are listed in that order and the search need
        // not return it.
        static IEnumerable<UIWeaponSlot> Cards() => Scenes.FindAll<UIWeaponSlot>().Where(card => card.Owner.ActiveInHierarchy).OrderBy(card => card.slot);

        static Image Icon() => Scenes.FindAll<UIActiveWeaponIcon>().Single(icon => icon.Owner.ActiveInHierarchy).Get<Image>();

        // Relies on each weapon type having exactly one weapon unlocked by default; a second one
        // would make this throw.
        WeaponData Starter(WeaponType slot) => _game.Data.weaponData.Single(weapon => weapon.unlockByDefault && weapon.weaponType == slot);
    }

    [Fact]
    public void The_sight_holds_one_crosshair_for_each_mounted_weapon_and_shows_the_chosen_ones()
    {
        var sight = Scenes.Find<UICrosshairs>()!;

        // Fitting a weapon builds the crosshairs again.
        sight.Refresh();
        _game.Data.chosenWeapon.value = 2;
        _game.Step();

        // Hidden crosshairs are searched too, so one left over from before the refresh would show
        // up as a fourth entry.
        Assert.Equal(
            [(WeaponType.Big, false), (WeaponType.Medium, false), (WeaponType.Small, true)],
            sight.Owner.FindAllInChildren<SlotCrosshair>(includeInactive: true).Select(crosshair => (crosshair.slot, crosshair.reticle.ActiveSelf)));
    }

    /// <summary>
    /// The group takes plain digits only, so a fraction or a thousands separator fails the match
    /// before the number is parsed.
    /// </summary>
    [GeneratedRegex(@"^ALT\. (\d+) FT\.$")]
    private static partial Regex Reading();
}

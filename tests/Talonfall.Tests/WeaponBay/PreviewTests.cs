/*
 * Plays the weapon preview through the real menus and checks that it leaves the game as it found
 * it. The preview takes over shared state such as the camera, the aim, the chosen weapon and the
 * screen shake and vibration settings. Borrowed takes a snapshot of that state, which tests
 * compare before and after. Leaving is complete only when loading has ended and the scenes are
 * idle, so tests wait for both before they compare.
 */
using Keel.Levels;
using Talonfall.Cockpit;
using Talonfall.Targets;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Tests.WeaponBay;

public sealed class PreviewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from its own booted
    /// game.
    /// </summary>
    private readonly GameHost _game = new GameHost().Boot();

    private GameData Data => _game.Data;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_weapon_harms_the_targets_wherever_the_player_last_aimed_and_none_of_it_counts()
    {
        Data.weaponData.ForEach(weapon => weapon.isUnlocked = true);
        // The aim is moved well off before the preview opens, so a preview that kept the player's
        // old aim would miss its targets.
        Scenes.Find<AimRotate>()!.realPosition = new Vector3(50f, 0f, -50f);
        _game.Press("Weapons");

        foreach (var weapon in Data.weaponData.AsEnumerable().Reverse())
        {
            _game.Press(weapon.name);
            Assert.Same(weapon, _game.Data.GetManager<WeaponManager>()!.weaponsData[(int)weapon.weaponType]);
            var targets = Scenes.FindAll<Shootable>();
            _game.RunUntil(() => targets.Exists(target => target.HealthFraction < 1f), withinSeconds: 5f);
        }

        // Firing at the targets has added no kill and no win, the level is still the first, and
        // the game is still in the menu.
        Assert.Equal((0, 0, 1, true), (Data.killCount.value, Data.winCount.value, Data.levelNumber.value, Data.IsMenu));
    }

    [Fact]
    public void Going_home_gives_everything_back_and_the_mission_is_whole()
    {
        var before = Borrowed();
        // The occupants of all hostile targets add up to the count the mission should start with
        // after the preview.
        var targetsOfMission = Scenes.FindAll<Shootable>().Where(target => !target.isFriendly).Sum(target => target.occupants);
        _game.Press("Weapons").Press("rotary-gun").RunUntil(() => Data.infrared.value);
        Assert.Equal((false, false), (Data.screenshakeEnabled.value, Data.vibrationEnabled.value));

        _game.Press("Home").RunUntil(() => !Data.isLoadingLevel.value && !Scenes.IsBusy);

        Assert.Equal(before, Borrowed());
        _game.StartMission().Run(1f);
        Assert.Equal((targetsOfMission, false), (Data.targetsRemaining.value, Data.isFiring.value));
        Assert.InRange(Data.ammoSmall.value, 1, 1000);
    }

    [Fact]
    public void Settings_changed_over_the_preview_are_kept_and_its_own_never_are()
    {
        // The shake is switched while the preview holds both settings off; afterwards only the
        // shake is off, so the player's change was kept and the vibration given back.
        _game.Press("Weapons").Press("settings").Press("settings_shake").Press("x").Press("Home").Run(1f);
        Assert.Equal((false, true), (Data.screenshakeEnabled.value, Data.vibrationEnabled.value));

        // Restarting with the preview still open shows that its switched-off settings were not
        // saved as the player's.
        _game.Press("settings").Press("settings_shake").Press("x").Press("Weapons").Restart();
        Assert.Equal((true, true), (Data.screenshakeEnabled.value, Data.vibrationEnabled.value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_range_with_no_viewer_of_its_own_leaves_without_touching_anything(bool isBayOpen)
    {
        if (isBayOpen)
            _game.Press("Weapons");
        var before = Borrowed();

        Scenes.Load(FieldTestManager.SceneName);
        _game.Run(0.5f);

        // The range loaded directly has gone again; with the bay open, the one that remains is the
        // bay's own.
        Assert.Equal(isBayOpen ? 1 : 0, Scenes.Loaded.Count(scene => scene.Name == FieldTestManager.SceneName));
        Assert.Equal(before, Borrowed());
    }

    [Fact]
    public void A_range_that_cannot_take_its_aim_keeps_its_camera_and_leaves_the_weapons_alone()
    {
        Data.weaponData.ForEach(weapon => weapon.isUnlocked = true);
        _game.Press("Weapons").Run(1f);
        var (range, marker, guns) = (Scenes.Find<FieldTestManager>()!, Data.groundTarget, Data.GetManager<WeaponManager>()!);
        var armed = guns.weaponsData[(int)WeaponType.Small];
        Data.mainCamera = Camera.Main;
        // Without a ground target the range cannot take its aim, so choosing the laser must change
        // neither the camera nor the weapon in the slot.
        Data.groundTarget = null;

        _game.Press("laser");

        Assert.Equal((range.Camera, armed), (Data.mainCamera, guns.weaponsData[(int)WeaponType.Small]));
        // The marker goes back before the way home, so that leaving runs with the aim available
        // again.
        Data.groundTarget = marker;
        _game.Press("Home").RunUntil(() => !Data.isLoadingLevel.value && !Scenes.IsBusy);
        Assert.Equal(Camera.Main, Data.mainCamera);
    }

    /// <summary>
    /// Tuples compare item by item, so one assertion covers all seven values.
    /// </summary>
    private (Camera?, SceneObject?, SceneReference?, int, bool, bool, bool) Borrowed() => (Data.mainCamera, Data.aimRotate.value,
        Data.levelCurrentScene.value, Data.chosenWeapon.value, Data.infrared.value, Data.screenshakeEnabled.value, Data.vibrationEnabled.value);
}

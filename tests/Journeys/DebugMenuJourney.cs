/*
 * Plays one long session in which a tester opens the debug menu, picks a tuning profile, restarts,
 * and then watches, tweaks, wins, loses and cheats. The single test calls its steps in a fixed
 * order, and each relies on what the last one left: the page the menu is on, the mission under
 * way, the profile in force. The driver clicks and advances the game, while the pilot and the
 * controls act on that same driver to fly and fire. Results are read from the catalog, the game's
 * data and the texts on screen.
 */
using Keel.Debugging;
using Talonfall.Cockpit;

namespace Journeys;

/// <summary>A tester of a debug build tunes and cheats through missions with the debug menu, by pointer and keys alone.</summary>
public sealed class DebugMenuJourney : IDisposable
{
    private const int Market = 4;
    private const string ShortMissions = "Playtest: short missions";

    /// <summary>
    /// Each name serves twice: as the button to click, and as the name of the object that holds the
    /// page, which is compared with it after the click.
    /// </summary>
    private static readonly string[] Tabs =
        ["debug_tab_actions", "debug_tab_tweaks", "debug_tab_watch", "debug_tab_profiles", "debug_tab_game", "debug_tab_infos"];

    private readonly Driver _game = new(new AppSettings { Seed = 1 });
    private readonly Pilot _pilot;
    private readonly Controls _controls;

    /// <summary>
    /// Built here because a field initializer cannot refer to another instance field, and both need
    /// the driver.
    /// </summary>
    public DebugMenuJourney() => (_pilot, _controls) = (new Pilot(_game, Skill.Ace), new Controls(_game));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh at each use, so it is still right after the restart, and found even while
    /// the menu is closed.
    /// </summary>
    private static UIDebugMenu Menu => Scenes.Find<UIDebugMenu>(includeInactive: true)!;

    private static SceneObject Row(string variable) => Scenes.Find<UIDebugPopulate>(includeInactive: true)!.Rows[Catalog.Get<KeelAsset>(variable)];

    /// <summary>
    /// Gives the first match. A name that is not there yields null in spite of the "!", and the
    /// failure then shows where the result is used.
    /// </summary>
    private static T Named<T>(string name) where T : Component => Scenes.FindAll<T>().Find(control => control.Name == name)!;

    [Fact]
    public void A_tester_tunes_and_cheats_through_missions_from_the_debug_menu()
    {
        // The debug flag is set in the prepare step, and again at the launch after the restart.
        _game.Launch(Market, prepare: () => App.IsDebugBuild = true).Click("Close Console");

        OpensAndFlipsEveryPage();
        PicksTheShippedProfileAndFindsItAfterARestart();
        TakeTheControls();
        _game.Click("Debug Button").Run(0.5f);
        WatchesTheTargetsFallWhileFiring();
        TweaksAFloatThatActsInTheMissionButNotTheStateOfPlay();
        CompletesAndFailsMissionsFromTheMenu();
        MakesTheWalletPoorAndRich();
        OpensTenLootBoxesWithEquipmentOn();
        ReadsTheLastLineInTheLogConsole();
    }

    private void OpensAndFlipsEveryPage()
    {
        _game.Click("Debug Button").Run(0.5f);
        Assert.True(_game.Shows(UIDebugMenu.ViewName));
        foreach (var tab in Tabs)
        {
            _game.Click(tab).Run(0.5f);
            // Comparing with a list of one proves both that the clicked page is shown and that the
            // others are hidden.
            Assert.Equal([tab], Menu.categories.Where(page => page.categoryParent!.Owner.ActiveSelf).Select(page => page.categoryParent!.Name));
        }
    }

    private void PicksTheShippedProfileAndFindsItAfterARestart()
    {
        _game.Click("debug_tab_profiles").Run(0.5f);
        var profiles = Named<Dropdown>("Tweak Profile");
        // The popup's toggles are read only after the first click has returned, since the argument
        // of the second call is evaluated then, with the list open. An option's place in Options
        // is taken as its toggle's place in the popup.
        _game.Click(profiles).Click(profiles.Popup.FindAllInChildren<Toggle>()[profiles.Options.ToList().IndexOf(ShortMissions)]).Run(0.3f);
        Assert.Equal(0.4f, Catalog.Get<KeelFloat>("healthScale").value);

        // Starts the app again with the same settings. The profile is not picked a second time, so
        // its values and its name can only come from what was kept.
        App.Start(App.Settings);
        _game.Launch(prepare: () => App.IsDebugBuild = true).Click("Close Console");
        Assert.Equal((0.4f, 0.5f), (Catalog.Get<KeelFloat>("healthScale").value, Catalog.Get<KeelFloat>("globalCooldownMultiplier").value));
        Assert.Equal(ShortMissions, _game.Data.tweakProfile?.Name);
    }

    private void WatchesTheTargetsFallWhileFiring()
    {
        Turn("debug_tab_watch");
        // Several texts share the name "Text", so the one wanted is told by its grandparent, which
        // bears the variable's name.
        var shown = Scenes.FindAll<Text>().Find(text => text.Transform.Parent?.Parent?.Name == "targetsRemaining" && text.Name == "Text")!;
        var before = _game.Data.targetsRemaining.value;
        Assert.Equal($"{before}", shown.Value);

        // The panel covers the middle of the screen, where the stick is, so the gunner fights with it closed and then reopens it
        // while the gun still fires.
        CloseTheMenu();
        // Fights in bursts of two seconds until a target falls. The mission's end also stops the
        // loop, which could otherwise run forever.
        while (_game.Data.targetsRemaining.value == before && _game.IsInMission)
            _pilot.Fight(seconds: 2f);
        _controls.Trigger(true);
        _game.Click("Debug Button").Run(0.5f);
        var fallen = new List<string>();
        // Reads the label on every frame of the second after reopening, not just at its end. If
        // the count was 12 and one has fallen, a single frame that still shows 12 fails the test.
        // The handler is taken off again so that later steps add nothing.
        _game.Stepped += Read;
        _game.Run(1f);
        _game.Stepped -= Read;
        _controls.Trigger(false);

        Assert.All(fallen, value => Assert.True(int.Parse(value) < before, value));
        Assert.Equal($"{_game.Data.targetsRemaining.value}", shown.Value);

        void Read() => fallen.Add(shown.Value);
    }

    private void DragTheMenuDown()
    {
        var handle = Named<UIDebugDragArrow>("Drag Handle");
        var start = PointerDriver.CenterOf(handle);
        Input.MoveMouse(start);
        Input.Press(Key.MouseLeft);
        _game.Step();
        for (var step = 1; step <= 10; step++)
        {
            Input.MoveMouse(start - new Vector2(0f, step * 60f));
            _game.Step();
        }

        Input.Release(Key.MouseLeft);
        _game.Step();
    }

    private void TweaksAFloatThatActsInTheMissionButNotTheStateOfPlay()
    {
        Turn("debug_tab_tweaks");
        // The rows sit under headers that fold, so the Mission header is clicked before its field
        // is used.
        _game.Click(Scenes.FindAll<UIDebugCategory>().Find(header => header.Name == "Mission")!.FindInChildren<Button>()!).Run(0.3f);

        // The aim's marker trails the aim by the joystick speed's inverse: a slow stick leaves it far behind.
        var lagAtTen = AimLag();
        var field = Row("joystickSpeed").FindInChildren<TextField>()!;
        // End puts the caret behind the "10", and two backspaces clear it before the 1 is typed. A
        // value with more digits would need more of them.
        _game.Click(field).Tap(Key.End).Tap(Key.Backspace).Tap(Key.Backspace);
        Input.Type("1");
        _game.Step().Tap(Key.Enter).Run(0.2f);
        Assert.Equal(1, Catalog.Get<KeelInt>("joystickSpeed").value);
        // A tenth of the speed should leave the marker about ten times as far behind; asking for
        // three times leaves room for how the aim moves. The message is built even when the test
        // passes, so AimLag runs twice here, and the distance it prints comes from the second run.
        Assert.True(AimLag() > lagAtTen * 3f, $"{AimLag()} against {lagAtTen}");

        // The state of play is the game's, not a designer's: the page offers no row for it.
        Assert.DoesNotContain(Catalog.Get<KeelAsset>("levelState"), Scenes.Find<UIDebugPopulate>(includeInactive: true)!.Rows.Keys);
    }

    private void OpenThe(string tab)
    {
        // The button closes the menu when it is open already, behind another view.
        _game.Click("Debug Button").Run(0.5f);
        if (!_game.Shows(UIDebugMenu.ViewName))
            _game.Click("Debug Button").Run(0.5f);
        Turn(tab);
    }

    /// <summary>Turns to a page, unless the menu shows it already, as it does when it opens again on the page it was left on.</summary>
    private void Turn(string tab)
    {
        // The button of the page on show is not interactable, which is how the current page is
        // recognised.
        if (Named<Button>(tab).Interactable)
            _game.Click(tab).Run(0.5f);
    }

    /// <summary>Boards, and presses a key, which takes the cockpit from its hint to the game.</summary>
    private void TakeTheControls()
    {
        _pilot.Board();
        _game.Tap(Key.Enter);
        _game.RunUntil(() => _game.Shows("Game")).Run(0.5f);
    }

    /// <summary>Closes the menu and clicks the battlefield, so that no control keeps the keys that steer.</summary>
    private void CloseTheMenu()
    {
        _game.Click("Close Debug").Run(0.5f);
        // This click has to follow the closing, as the open panel would take it.
        PointerDriver.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        _game.Run(0.3f);
    }

    private float AimLag()
    {
        var aim = _game.Data.aimRotate.value!.Get<AimRotate>();
        Input.Press(Key.D);
        _game.Run(0.4f);
        // Measured while the key is still held, because the marker catches up once the aim stops.
        // The second after the release lets it do so, and each measurement then starts from rest.
        var lag = Vector3.Distance(aim.groundTarget.Transform.Position, aim.realPosition);
        Input.Release(Key.D);
        _game.Run(1f);
        return lag;
    }

    private void CompletesAndFailsMissionsFromTheMenu()
    {
        // The menu is still open from the tweaks, so turning the page is enough. After the win a
        // new mission is boarded, and the menu has to be brought up again with OpenThe.
        Turn("debug_tab_actions");
        _game.Click("debug_complete");
        _game.RunUntil(() => _game.Shows("EndComplete"));

        TakeTheControls();
        OpenThe("debug_tab_actions");
        _game.Click("debug_fail");
        _game.RunUntil(() => _game.Shows("EndFail"));
    }

    private void MakesTheWalletPoorAndRich()
    {
        OpenThe("debug_tab_actions");
        // Emptying comes first, so that the 100000 found afterwards in each currency must be the
        // work of the second button.
        _game.Click("debug_poor").Run(0.3f);
        Assert.All(_game.Data.currencies, currency => Assert.Equal(0, currency.keelVar!.value));
        _game.Click("debug_rich").Run(0.3f);
        Assert.All(_game.Data.currencies, currency => Assert.Equal(100000, currency.keelVar!.value));
    }

    private void OpensTenLootBoxesWithEquipmentOn()
    {
        Turn("debug_tab_tweaks");
        _game.Click(Scenes.FindAll<UIDebugCategory>().Find(header => header.Name == "Features")!.FindInChildren<Button>()!).Run(0.3f);
        // Equipment is switched on before the crates are asked for, and the game's own data
        // confirms it.
        _game.Click(Row("featuresEquipment").FindInChildren<Keel.UI.Controls.UISwitchAnimations>()!).Run(0.3f);
        Assert.True(_game.Data.featuresEquipment.value);

        Turn("debug_tab_game");
        _game.Click("debug_ten_lootboxes");
        _game.RunUntil(() => _game.Shows("Lootbox"));
    }

    private void ReadsTheLastLineInTheLogConsole()
    {
        OpenThe("debug_tab_actions");
        _game.Click(Named<Selectable>("debug_log_console")).Run(0.3f);
        // Logged only once the console is switched on. It has to remain the newest line until the
        // end, since the strip and the last line of the opened window are both searched for it.
        Log.Info("DebugMenuJourney - the tester's last line");
        _game.Run(0.3f);

        var console = Scenes.Find<LogConsole>()!;
        Assert.Contains("DebugMenuJourney - the tester's last line", console.stripLine!.Value);

        _game.Click("Open Console").Run(0.3f);
        Assert.True(console.window!.ActiveInHierarchy);
        Assert.Contains("DebugMenuJourney - the tester's last line", console.output!.Value.Split('\n')[^1]);
    }
}

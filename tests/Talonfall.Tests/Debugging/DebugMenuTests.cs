/*
 * Works the debug menu the way a player does, by pressing its buttons in a booted game, and reads
 * the outcome from the game data, the save store and the scene. DebugMenuTests turns the static
 * debug flag on before each boot, while DebugGateTests leaves it alone to see which conditions
 * open the menu in a release build. Whatever must be found at start-up, such as saved keys, listed
 * devices or the screen density, is set before Boot. Tests of persistence restart the host, or
 * start another on the same folder, and look again.
 */
using System.Reflection;
using Keel.Debugging;
using Keel.Tweaks;
using Keel.UI.Views;
using Talonfall.Content.Screens.Debug;
using Talonfall.Weapons;

namespace Talonfall.Tests.Debugging;

/// <summary>The menu as a debug build shows it.</summary>
public sealed class DebugMenuTests : IDisposable
{
    private const string ShortMissions = "Playtest: short missions";

    private readonly GameHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the flag is set,
    /// but it has not booted yet.
    /// </summary>
    public DebugMenuTests() => App.IsDebugBuild = true;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up at each use and never kept, so that after a restart it finds the page of the new
    /// run.
    /// </summary>
    private UIDebugPopulate Populate => Scenes.Find<UIDebugPopulate>(includeInactive: true)!;

    private Dropdown Profiles => Populate.tweakProfileUIDropdown!.dropdown!;

    /// <summary>
    /// Matches the end of the name, so "wheelSensitivity" finds its variable without its class
    /// being spelled out. Single throws if two classes tag a member of the same name.
    /// </summary>
    private static KeelFloat Tagged(string member) => (KeelFloat)Game.Data.tweakKeelVar.Single(variable => variable.Name.EndsWith($": {member}"));

    /// <summary>
    /// Boxes the value so that kinds of variable can be compared through Equals. An unknown kind
    /// throws instead of slipping through a comparison unnoticed.
    /// </summary>
    private static object ValueOf(KeelAsset variable) => variable switch
    {
        KeelBool flag => flag.value,
        KeelInt number => number.value,
        KeelFloat number => number.value,
        KeelVector2 vector => vector.value,
        _ => throw new InvalidOperationException($"{variable.Name} is of a kind that no tagged member had"),
    };

    /// <summary>
    /// Types into the variable's row as a player would: the text is set first and EditEnded is then
    /// raised by hand to finish the edit. The variable must have a row, or the lookup throws.
    /// </summary>
    private void Submit(KeelAsset variable, string text)
    {
        var field = Populate.Rows[variable].FindInChildren<TextField>(includeInactive: true)!;
        field.Value = text;
        field.EditEnded.Invoke(text);
    }

    /// <summary>
    /// Takes only a control that the pointer can reach at this moment, so a covered or hidden one
    /// of the same name is passed over.
    /// </summary>
    private static Selectable Control(string name) => Scenes.FindAll<Selectable>().Find(control => control.Name == name && PointerDriver.CanReach(control))!;

    /// <summary>
    /// Boots the host itself, so anything meant for start-up must be set before this call. The
    /// console opens at launch and is closed before the menu is opened.
    /// </summary>
    private DebugMenuTests Open(string tab)
    {
        _host.Boot();
        _host.Press("Close Console").Press("Debug Button").Press(tab);
        return this;
    }

    /// <summary>Starts again as a debug build; the console stays closed as it was left.</summary>
    private void Reopen(string tab)
    {
        _host.Restart();
        // Set again between the restart and the boot, the same order as in the constructor, so
        // that the new run also starts as a debug build.
        App.IsDebugBuild = true;
        _host.Boot();
        _host.Press("Debug Button").Press(tab);
    }

    [Fact]
    public void A_group_of_the_data_opens_on_its_header_with_its_rows_labelled_without_its_name_and_a_tagged_member_sits_ungrouped_under_its_whole_name()
    {
        Open("debug_tab_tweaks");

        var mission = Scenes.FindAll<UIDebugCategory>().Find(header => header.Name == "Mission")!;
        Assert.Equal(4, mission.Rows.Count);
        // The click on the header unfolds the group; half a second lets that finish before the
        // rows are checked.
        _host.Click(mission.FindInChildren<Button>()!).Run(0.5f);

        Assert.All(mission.Rows, row => Assert.True(row.ActiveInHierarchy, row.Name));
        Assert.Equal("Health Scale", mission.Rows[0].FindInChildren<Text>()!.Value);

        // The groups are the data's own; whatever is in none of them, the game's tagged members too, is listed after them.
        Assert.Equal(["Mission", "Features", "Quality", UIDebugPopulate.NoneCategory], _host.Data.tweakCategories.Select(category => category.name));
        // Four categories give only three headers: the None category has no header, and its rows
        // hang directly in the layout group, as the parent check below shows.
        Assert.Equal(["Features", "Mission", "Quality"], Scenes.FindAll<UIDebugCategory>(includeInactive: true).Select(header => header.Name).Order());
        var range = _host.Data.tweakKeelVar.Single(variable => variable.Name == "Talonfall.Quality.DynamicQuality: renderScaleRange");
        Assert.Contains(range, _host.Data.tweakCategories[^1].keelVar);
        var row = Populate.Rows[range];
        Assert.Same(Populate.tweakLayoutGroup!.Transform, row.Transform.Parent);
        Assert.True(row.ActiveInHierarchy);
        // Only the inner words are split here. The first letter after the colon stays small,
        // whereas a row under its own component's group drops the prefix and starts with a
        // capital, as in "Target FPS".
        Assert.Equal("Talonfall.Quality.Dynamic Quality: render Scale Range", row.FindInChildren<Text>()!.Value);
    }

    [Fact]
    public void The_console_opens_at_launch_as_a_strip_of_its_last_line_that_covers_no_control_and_grows_into_its_window()
    {
        _host.Boot().Run(0.5f);
        Log.Warning("DebugMenuTests - the last line");
        _host.Run(0.2f);

        var console = Scenes.Find<LogConsole>(includeInactive: true)!;
        Assert.True(console.strip!.ActiveInHierarchy);
        Assert.False(console.window!.ActiveInHierarchy);
        Assert.Contains("DebugMenuTests - the last line", console.stripLine!.Value);
        // Checked on the first screen and again in a mission, because the strip must stay clear of
        // the controls of both.
        Assert.Empty(Covered());
        _host.StartMission().Run(1f);
        Assert.Empty(Covered());

        _host.Press("Open Console");
        Assert.True(console.window.ActiveInHierarchy);
        Assert.False(console.strip.ActiveInHierarchy);
        _host.Press("Shrink Console");
        Assert.True(console.strip.ActiveInHierarchy);
        _host.Press("Open Console").Press("Close Console");
        Assert.False(console.IsEnabled);
        // Closing the console also clears its switch, and setting that switch again is what opens
        // it below.
        Assert.False(Catalog.Get<KeelBool>("debugLogConsole").value);

        // Opened again, it comes back as its strip, whatever size it was closed at.
        Catalog.Get<KeelBool>("debugLogConsole").value = true;
        Assert.True(console.strip.ActiveInHierarchy);
        Assert.False(console.window.ActiveInHierarchy);

        // Returns names and not a count, so that a failing Assert.Empty says which controls lie
        // under the strip. The console's own controls, inactive ones and those without width are
        // left out.
        IEnumerable<string> Covered()
        {
            var strip = ((RectTransform)console.strip.Transform).ScreenRect;
            return Scenes.FindAll<Selectable>()
                .Where(control => control.Owner.ActiveInHierarchy && control.FindInParents<LogConsole>(includeInactive: true) is null)
                .Where(control => control.RectTransform.ScreenRect is var rect && rect.Width > 0 && rect.Overlaps(strip))
                .Select(control => control.Name);
        }
    }

    /// <summary>
    /// The group's name is cut only where the name starts with it: "WeaponFireRate" in Weapon gives
    /// "Fire Rate", but "levelState" in Mission stays whole. A run of capitals counts as one word,
    /// so "FPSText" becomes "FPS Text", and underscores become spaces without further capitals.
    /// </summary>
    [Theory]
    [InlineData("WeaponFireRate", "Weapon", "Fire Rate")]
    [InlineData("WeaponFireRate", "None", "Weapon Fire Rate")]
    [InlineData("Mission.healthScale", "Mission", "Health Scale")]
    [InlineData("levelState", "Mission", "Level State")]
    [InlineData("Talonfall.Quality.DynamicQuality: targetFPS", "Talonfall.Quality.DynamicQuality", "Target FPS")]
    [InlineData("Keel.Crowds.CrowdLeader: refreshTickRate", "Keel.Crowds.CrowdLeader", "Refresh Tick Rate")]
    [InlineData("maxHP", "None", "Max HP")]
    [InlineData("FPSText", "None", "FPS Text")]
    [InlineData("use_old_views", "None", "Use old views")]
    public void A_row_is_labelled_by_its_name_less_its_group(string name, string category, string label) =>
        Assert.Equal(label, UIDebugPopulate.LabelOf(name, category));

    /// <summary>
    /// The title is what follows the last dot or, for a nested class, the plus sign:
    /// "Talonfall.Outer+InnerSettings" gives "Inner Settings". A name with neither, such as that of
    /// a profile, passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("Talonfall.Quality.DynamicQuality", "Dynamic Quality")]
    [InlineData("Talonfall.Outer+InnerSettings", "Inner Settings")]
    [InlineData("Mission", "Mission")]
    [InlineData("Playtest: short missions", "Playtest: short missions")]
    public void A_group_is_titled_by_its_component_without_the_namespace(string category, string title) =>
        Assert.Equal(title, UIDebugPopulate.TitleOf(category));

    /// <summary>
    /// Both sides of the colon get a capital here, unlike the whole name of an ungrouped tweak row.
    /// </summary>
    [Theory]
    [InlineData("targetsRemaining", "Targets Remaining")]
    [InlineData("DynamicQuality : medianFPS", "Dynamic Quality : Median FPS")]
    [InlineData("Aim : realPosition", "Aim : Real Position")]
    public void A_watched_value_reads_as_words(string name, string label) =>
        Assert.Equal(label, UIDebugPopulate.WatchLabelOf(name));

    [Fact]
    public void A_chosen_profile_acts_at_once_and_is_chosen_again_after_a_restart()
    {
        Open("debug_tab_profiles");
        // No custom profile is offered yet, because no value has been changed by hand.
        Assert.Equal([ShortMissions, "None"], Profiles.Options);

        Profiles.Value = 0;
        Assert.Equal(0.4f, Catalog.Get<KeelFloat>("healthScale").value);

        _host.Restart();
        _host.Boot();
        // The menu is not opened in this second run, so both values must have been applied by the
        // start-up itself.
        Assert.Equal((0.4f, 0.5f), (Catalog.Get<KeelFloat>("healthScale").value, Catalog.Get<KeelFloat>("globalCooldownMultiplier").value));
        Assert.Equal(ShortMissions, _host.Data.tweakProfile?.Name);
    }

    [Theory]
    [InlineData(ShortMissions)]
    [InlineData(UIDebugPopulate.NoneOption)]
    public void A_profile_chosen_during_a_mission_leaves_the_state_of_play_alone_and_the_mission_still_ends(string option)
    {
        Open("debug_tab_profiles");
        // Starts the mission on the other of the two options, so that choosing the tested one
        // during play is a real change.
        Profiles.Value = Profiles.Options.ToList().FindIndex(other => other != option);
        _host.StartMission();

        Profiles.Value = Profiles.Options.ToList().IndexOf(option);
        // A profile sets many variables at once, and the level state must not be among those it
        // puts back, or the mission could not reach its end below.
        Assert.Equal(LevelState.Ongoing, _host.Data.levelState.value);

        _host.Data.targetsRemaining.value = 0;
        _host.RunUntil(() => _host.Data.levelState.value == LevelState.Finished);
    }

    [Fact]
    public void A_changed_row_makes_the_custom_profile_and_changing_it_back_drops_it()
    {
        Open("debug_tab_tweaks");
        var row = Populate.Rows[Catalog.Get<KeelFloat>("healthScale")];
        var field = row.FindInChildren<TextField>(includeInactive: true)!;

        field.Value = "3";
        field.EditEnded.Invoke("3");
        Assert.Equal(3f, Catalog.Get<KeelFloat>("healthScale").value);
        // The edit makes a custom profile, puts it in force and saves it, all without a visit to
        // the profiles page.
        Assert.Same(Populate.CustomProfile, _host.Data.tweakProfile);
        Assert.True(SaveStore.Exists(UIDebugPopulate.CustomTweakProfileKey));
        // A new custom profile is not saved as the selection.
        Assert.False(SaveStore.Exists(UIDebugPopulate.SelectedTweakProfileKey));

        // 1 is the value healthScale started with, so nothing differs any more, and the custom
        // profile goes together with its saved copy.
        field.Value = "1";
        field.EditEnded.Invoke("1");
        Assert.Null(Populate.CustomProfile);
        Assert.Null(_host.Data.tweakProfile);
        Assert.False(SaveStore.Exists(UIDebugPopulate.CustomTweakProfileKey));
    }

    [Fact]
    public void A_picked_profile_stays_chosen_across_restarts_and_the_custom_one_waits_in_the_list_with_every_hand_made_value()
    {
        Open("debug_tab_tweaks");
        Submit(Catalog.Get<KeelFloat>("healthScale"), "3");
        // Made, not picked: the next run starts as the game does.
        Restart();
        Assert.Null(_host.Data.tweakProfile);
        Assert.Equal(1f, Catalog.Get<KeelFloat>("healthScale").value);
        Assert.Contains(UIDebugPopulate.CustomOption, Profiles.Options);

        Profiles.Value = 0;
        _host.Press("debug_tab_tweaks");
        var wheel = Tagged("wheelSensitivity").value;
        // The text is kept as the row shows it, not made from the number, so that submitting it
        // again is exactly a change back.
        var shown = Populate.Rows[Tagged("wheelSensitivity")].FindInChildren<TextField>(includeInactive: true)!.Value;
        Submit(Tagged("wheelSensitivity"), "7");
        Submit(Tagged("wheelSensitivity"), shown);
        Restart();
        // Typing 7 and then the old text must not cost the picked profile its place as the
        // selection.
        Assert.Equal(ShortMissions, _host.Data.tweakProfile?.Name);

        _host.Press("debug_tab_tweaks");
        Submit(Catalog.Get<KeelFloat>("healthScale"), "3");
        Submit(Tagged("wheelSensitivity"), "7");
        Restart();
        Assert.Equal(ShortMissions, _host.Data.tweakProfile?.Name);
        // The second run of edits was made on top of the picked profile. The restart brings back
        // that profile's 0.4 and the earlier wheel value, not the typed 3 and 7.
        Assert.Equal((0.4f, wheel), (Catalog.Get<KeelFloat>("healthScale").value, Tagged("wheelSensitivity").value));

        Profiles.Value = Profiles.Options.ToList().IndexOf(UIDebugPopulate.CustomOption);
        Assert.Same(Populate.CustomProfile, _host.Data.tweakProfile);
        // Nobody typed the 0.5: it belongs to the short missions profile that was in force during
        // the edits, and the custom profile took it along. Only 3 and 7 are hand-made.
        Assert.Equal(
            (3f, 0.5f, 7f),
            (Catalog.Get<KeelFloat>("healthScale").value, Catalog.Get<KeelFloat>("globalCooldownMultiplier").value, Tagged("wheelSensitivity").value));

        void Restart() => Reopen("debug_tab_profiles");
    }

    /// <summary>On a dense screen the quality sets its smallest scale as it is created, and the profile must still have the last word.</summary>
    [Theory]
    [InlineData(96f)]
    [InlineData(144f)]
    [InlineData(192f)]
    public void Every_tagged_member_keeps_the_chosen_custom_profiles_value_after_a_restart(float dotsPerInch)
    {
        // Must come before Open, which boots the game and with it creates the quality component
        // that reads the density.
        _host.DotsPerInch = dotsPerInch;
        Open("debug_tab_tweaks");
        // Keeps only the variables that mirror a tagged member. Nudged changes each one while the
        // dictionary is being filled and returns the new value, so from here on the whole set is
        // already altered.
        var wanted = _host.Data.tweakKeelVar.Where(variable => TweakEditor.WatchedClasses.Exists(each => each.attributes.Exists(triple => triple.Variable == variable)))
            .ToDictionary(variable => variable.Name, Nudged);
        // With nothing to compare, the checks below would pass without proving anything.
        Assert.NotEmpty(wanted);
        // The nudges went straight to the variables. An edit submitted in a row makes certain that
        // there is a custom profile to pick.
        Submit(Catalog.Get<KeelFloat>("healthScale"), "3");
        _host.Press("debug_tab_profiles");
        // The list shows the custom profile as soon as it is made; it is chosen, to start the next run, by picking it.
        Profiles.Value = Profiles.Options.ToList().IndexOf(UIDebugPopulate.NoneOption);
        Profiles.Value = Profiles.Options.ToList().IndexOf(UIDebugPopulate.CustomOption);

        Reopen("debug_tab_tweaks");
        // Gives the components a second of running in which to overwrite a value, so that a
        // profile applied too early shows up.
        _host.Run(1f);

        // Matched by name, which stays the same across the restart, and not by the variable
        // objects of the first run.
        var mirrors = _host.Data.tweakKeelVar.Where(variable => wanted.ContainsKey(variable.Name)).ToList();
        Assert.Equal(wanted.Keys.Order(), mirrors.Select(variable => variable.Name).Order());
        // The row and the component are compared separately, since either one can stray while the
        // other still holds the chosen value.
        List<string> astray =
        [
            .. mirrors.Select(variable => (variable.Name, Row: ValueOf(variable), Held: HeldByEveryInstance(variable)))
                .Where(mirror => !Equals(mirror.Row, wanted[mirror.Name]) || !Equals(mirror.Held, wanted[mirror.Name]))
                .Select(mirror => $"{mirror.Name}: {wanted[mirror.Name]} was chosen, the row reads {mirror.Row} and the component holds {mirror.Held}"),
        ];
        // Written out whole, since a list's items are cut short in the failure.
        Assert.True(astray.Count == 0, string.Join('\n', astray));

        // Away from what every component starts with.
        static object Nudged(KeelAsset variable)
        {
            switch (variable)
            {
                case KeelBool flag: flag.value = !flag.value; break;
                case KeelInt number: number.value += 1; break;
                case KeelFloat number: number.value += 0.5f; break;
                case KeelVector2 vector: vector.value *= 0.9f; break;
            }

            return ValueOf(variable);
        }

        // Reads the member by reflection, as a field or a property, from each live component of
        // its class. Single throws if the components disagree or if there are none, so one value
        // stands for them all.
        static object HeldByEveryInstance(KeelAsset variable)
        {
            var watched = TweakEditor.WatchedClasses.Single(each => each.attributes.Exists(triple => triple.Variable == variable));
            var member = watched.attributes.Find(triple => triple.Variable == variable).Member;
            Func<object?, object?> read = member is FieldInfo field ? field.GetValue : ((PropertyInfo)member).GetValue;
            return watched.components.Select(read).Distinct().Single()!;
        }
    }

    [Fact]
    public void The_game_moving_an_enumeration_row_writes_it_once_and_makes_no_custom_profile()
    {
        // No shipped tweak is an enumeration, so the row is one that a game could add.
        _host.Boot();
        // Added between the boot and the opening of the page, so that a row is made for it. That
        // is why this test presses its way in and does not use Open, which does both in one go.
        var levelState = new KeelLevelState { Name = "drillState" };
        _host.Data.tweakKeelVar.Add(levelState);
        _host.Press("Close Console").Press("Debug Button").Press("debug_tab_tweaks");
        var list = Populate.Rows[levelState].FindInChildren<Dropdown>(includeInactive: true)!;
        var announced = new List<LevelState>();
        levelState.BindListener(announced.Add);

        levelState.value = LevelState.Ending;

        Assert.Equal(nameof(LevelState.Ending), list.SelectedText);
        // A single announcement shows that the dropdown, when it followed the value, did not write
        // it back as if a player had chosen it.
        Assert.Equal([LevelState.Ending], announced);
        Assert.Null(Populate.CustomProfile);
        Assert.False(SaveStore.Exists(UIDebugPopulate.CustomTweakProfileKey));
    }

    [Fact]
    public void An_unreadable_custom_profile_is_told_of_and_the_game_goes_on_without_one()
    {
        // Both keys are saved before the boot inside Open: a profile that cannot be parsed, and a
        // selection that points to it.
        SaveStore.Save(UIDebugPopulate.CustomTweakProfileKey, "{ not a profile");
        SaveStore.Save(UIDebugPopulate.SelectedTweakProfileKey, UIDebugPopulate.CustomOption);

        Open("debug_tab_profiles");

        Assert.Null(Populate.CustomProfile);
        Assert.DoesNotContain(UIDebugPopulate.CustomOption, Profiles.Options);
        Assert.Contains(_host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("custom tweak profile"));
    }

    [Fact]
    public void A_watched_value_whose_owner_is_gone_is_dropped_and_the_page_is_not_rebuilt_every_frame()
    {
        Open("debug_tab_watch");
        var gone = new KeelInt { Name = "gone" };
        EngineObject.Destroy(gone);
        // Lets the destruction take effect, so that the entry put in next already refers to a dead
        // owner.
        _host.Step();
        // An entry that no row was ever made for, as one published just before its owner went.
        _host.Data.watchedVariables["gone"] = (gone, "1");
        // The row objects are noted before the next step, so that the comparison below tells rows
        // that were kept from rows that were rebuilt with the same look.
        var rows = Populate.watchLayoutGroup!.Transform.Children.Select(child => child.Owner).ToList();

        _host.Step(5);

        Assert.DoesNotContain("gone", _host.Data.watchedVariables.Keys);
        Assert.Equal(rows, Populate.watchLayoutGroup.Transform.Children.Select(child => child.Owner));
        Assert.Equal(_host.Data.watchedVariables.Count, Populate.WatchRowCount);
    }

    [Fact]
    public void A_watch_page_whose_only_entry_has_lost_its_owner_drops_it()
    {
        Open("debug_tab_watch");
        var gone = new KeelInt { Name = "gone" };
        EngineObject.Destroy(gone);
        _host.Step();
        // Emptied first, so that the dead entry is the only one when the page next updates; with
        // no live entry beside it, it must still be noticed.
        _host.Data.watchedVariables.Clear();
        _host.Data.watchedVariables["gone"] = (gone, "1");

        _host.Step(3);

        // Tagged members publish themselves again meanwhile; the entry without an owner must be gone for good.
        Assert.DoesNotContain("gone", _host.Data.watchedVariables.Keys);
        Assert.Equal(_host.Data.watchedVariables.Count, Populate.WatchRowCount);
    }

    [Fact]
    public void The_menu_keeps_the_level_number_at_one_or_more_and_fills_and_empties_the_wallet()
    {
        _host.Boot();
        var menu = Scenes.Find<UIDebugMenu>(includeInactive: true)!;
        _host.Data.levelNumber.value = 1;

        // Already at 1, the lowest number allowed, so going back has to leave it there.
        menu.PreviousLevelNumber();
        Assert.Equal(1, _host.Data.levelNumber.value);
        menu.Rich();
        Assert.All(_host.Data.currencies, currency => Assert.Equal(100000, currency.keelVar!.value));
        menu.Poor();
        Assert.All(_host.Data.currencies, currency => Assert.Equal(0, currency.keelVar!.value));
    }

    [Fact]
    public void The_game_panel_levels_the_weapon_and_the_rank_up_and_back_and_fills_the_ammunition_and_the_blueprints()
    {
        Open("debug_tab_game");
        var manager = Scenes.Find<WeaponManager>(includeInactive: true)!;
        // The weapon in use, found by the manager's current index; the two weapon buttons are
        // judged by this one.
        var weapon = manager.weaponsData[manager.weaponInt.value]!;
        var blueprints = new[] { "blueprintsBig", "blueprintsMedium", "blueprintsSmall" }.Select(Catalog.Get<KeelInt>).ToList();
        var data = _host.Data;

        _host.Press("debug_max_level");
        Assert.Equal(30, weapon.level);
        _host.Press("debug_reset_weapon");
        Assert.Equal(1, weapon.level);

        _host.Press("debug_max_rank");
        Assert.Equal(60, data.xpLevel.value);
        // ToList fixes the set before the reset. Left as a query it would run again afterwards,
        // and would then only find weapons that are still unlocked.
        var unlocked = data.weaponData.Where(each => each.isUnlocked).ToList();
        _host.Press("debug_reset_rank");
        // The reset rank is level 1 with no experience and 750 as the threshold, while the weapons
        // unlocked on the way up stay unlocked.
        Assert.Equal((1, 0, 750), (data.xpLevel.value, data.xp.value, data.xpThreshold.value));
        Assert.All(unlocked, each => Assert.True(each.isUnlocked, each.Name));

        _host.Press("debug_max_ammo").Press("Blueprints Rich");
        Assert.All(manager.ammoInts, ammunition => Assert.Equal(99999, ammunition.value));
        Assert.All(blueprints, balance => Assert.Equal(100000, balance.value));
        _host.Press("Blueprints Poor");
        Assert.All(blueprints, balance => Assert.Equal(0, balance.value));
    }

    [Fact]
    public void The_advanced_stats_bring_the_overlay_and_hiding_the_overlay_hides_them()
    {
        Open("debug_tab_actions");
        var (overlay, details) = (Catalog.Get<KeelBool>("debugStats"), Catalog.Get<KeelBool>("debugStatsDetails"));
        var stats = Scenes.Find<StatsOverlay>(includeInactive: true)!;

        details.value = true;
        // The link works both ways: switching the details on brings the overlay, and switching the
        // overlay off below takes the details with it.
        Assert.True(overlay.value);
        Assert.True(stats.Owner.ActiveSelf);
        Assert.Equal(1f, stats.FindInChildren<CanvasGroup>()!.Alpha);

        // The readings would cover the menu's tabs: they stand aside while the menu is shown.
        var layer = stats.FindInParents<Canvas>(includeInactive: true)!;
        // Only the canvas is disabled, while the overlay's own object stays active, so closing the
        // menu is enough to bring the readings back.
        Assert.False(layer.Enabled);
        _host.Press("Close Debug");
        Assert.True(layer.Enabled);

        overlay.value = false;
        Assert.False(details.value);
        Assert.False(stats.Owner.ActiveSelf);
    }

    [Fact]
    public void The_panel_is_dragged_down_no_further_than_its_limit_and_up_no_further_than_its_start()
    {
        Open("debug_tab_actions");
        var menu = Scenes.Find<UIDebugMenu>()!;
        var panel = (RectTransform)menu.Transform;
        var start = panel.AnchoredPosition.Y;

        _host.Drag(Scenes.FindAll<UIDebugDragArrow>().Single(), new Vector2(0f, -100f));
        // What the pointer moves before it counts as a drag is not carried.
        Assert.Equal(start - 100f, panel.AnchoredPosition.Y, 15f);

        // The panel is about 100 below its start, so 200 up would overshoot it by about 100 and is
        // held at the start.
        menu.OnDrag(new Vector2(0f, 200f));
        Assert.Equal(start, panel.AnchoredPosition.Y);
        menu.OnDrag(new Vector2(0f, -5000f));
        // The limit is the panel's lowest anchored position itself, not a distance from the start.
        Assert.Equal(menu.dragLimit, panel.AnchoredPosition.Y);
    }

    [Fact]
    public void Two_tabs_pressed_quickly_leave_only_the_second_page_shown()
    {
        Open("debug_tab_actions");
        // No time is run between the clicks, so the second one lands while the first page is still
        // coming in. Its control is looked up only after the first click and must be reachable
        // then.
        _host.Click(Control("debug_tab_watch")).Click(Control("debug_tab_infos"));
        _host.Run(0.5f);

        var menu = Scenes.Find<UIDebugMenu>()!;
        Assert.Equal(["debug_tab_infos"], menu.categories.Where(page => page.categoryParent!.Owner.ActiveSelf).Select(page => page.categoryParent!.Name));
        // The button of the open page is the one that cannot be pressed, so exactly one must be
        // disabled and it must match the page shown.
        Assert.Equal(["debug_tab_infos"], menu.categories.Where(page => !page.categoryButton!.Interactable).Select(page => page.categoryButton!.Name));
    }
}

/// <summary>What a release build shows of the menu, opener by opener.</summary>
public sealed class DebugGateTests
{
    private static bool ButtonShows => Scenes.FindAll<Button>().Exists(button => button.Name == "Debug Button" && button.Owner.ActiveInHierarchy);

    [Fact]
    public void A_release_build_shows_the_button_with_the_remote_switch_and_then_with_the_key_alone()
    {
        // The three hosts share this folder, so what one run saves is there for the next. Each is
        // disposed before the following one starts.
        using var folder = new TemporaryFolder();
        using (var host = new GameHost(folder.Settings))
        {
            host.Boot();
            Assert.False(ButtonShows);
        }

        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Features": { "activateDebugMenuFromHarrowset": true } }""");
        using (var host = new GameHost(folder.Settings))
        {
            host.Boot();
            Assert.True(ButtonShows);
        }

        File.Delete(folder.PathOf("tuning.json"));
        using (var host = new GameHost(folder.Settings))
        {
            host.Boot();
            // With the tuning file gone, only the key saved during the run before can still bring
            // up the button.
            Assert.True(ButtonShows);
        }
    }

    [Fact]
    public void Opened_without_an_opener_the_menu_hides_its_controls_and_turns_to_the_infos_page()
    {
        using var host = new GameHost();
        host.Boot();

        // Shows the view directly and so passes by the button, which is hidden here; the lock on
        // the controls has to hold by itself.
        UIView.Show(UIDebugMenu.ViewName);
        host.Run(1f);

        var menu = Scenes.Find<UIDebugMenu>()!;
        // The infos page is the last of the categories.
        var infos = menu.categories[^1];
        Assert.True(infos.categoryParent!.Owner.ActiveInHierarchy);
        Assert.All(Scenes.Find<UIDebugMenuUIDLock>()!.objectsToHideOnNoMatchingUID, hidden => Assert.False(hidden.ActiveSelf, hidden.Path));
        Assert.Equal(DeviceId.Current, Scenes.Find<UIDebugUID>()!.UIDText!.Value);
    }

    [Fact]
    public void A_listed_installation_shows_the_button_and_the_console_and_keeps_the_controls_and_only_the_exact_id_counts()
    {
        using (var host = new GameHost())
        {
            // The list is changed before the boot, which is when it is compared with the id. The
            // upper-case form must not match.
            Catalog.Get<WhitelistedUIDs>(DebugOverlay.DevicesName).devicesUIDs.Add(DeviceId.Current.ToUpperInvariant());
            host.Boot();
            Assert.False(ButtonShows);
        }

        using (var host = new GameHost())
        {
            Catalog.Get<WhitelistedUIDs>(DebugOverlay.DevicesName).devicesUIDs.Add(DeviceId.Current);
            host.Boot();
            Assert.True(ButtonShows);
            // Being listed also saves the key, the same one that opens the menu by itself in the
            // other release tests.
            Assert.True(SaveStore.Exists(UIDebugButton.FastDebugButtonKey));
            Assert.True(Scenes.Find<LogConsole>(includeInactive: true)!.Owner.ActiveInHierarchy);

            UIView.Show(UIDebugMenu.ViewName);
            host.Run(1f);
            // These are the objects that the previous test finds hidden, so the listed id is what
            // keeps them.
            Assert.All(Scenes.Find<UIDebugMenuUIDLock>()!.objectsToHideOnNoMatchingUID, kept => Assert.True(kept.ActiveSelf, kept.Path));
        }
    }

    [Fact]
    public void The_cheats_work_in_a_release_build_once_the_key_is_saved()
    {
        using var host = new GameHost();
        // Saved before the boot, and the debug flag is left alone, so the key is all that opens
        // the menu here.
        SaveStore.Save(UIDebugButton.FastDebugButtonKey, 1);
        host.Boot();
        Assert.True(ButtonShows);

        host.Press("Debug Button").Press("debug_tab_actions").Press("debug_rich");

        Assert.All(host.Data.currencies, currency => Assert.Equal(100000, currency.keelVar!.value));
    }
}

/*
 * Builds the debug menu's rows from the game data and keeps the tweak profiles in step with what
 * the tester changes. Init clears and fills everything once, then enables the saved selection;
 * each activation adds missing rows and drops stale ones, and each frame updates the watched
 * values in development. A change submitted in a row reaches OnVariableModified, which fills,
 * saves or discards the custom profile. Groups, variables and the active profile live in the game
 * data, while the dictionaries here map them to their scene objects. Code that applies a profile
 * switches the listening flag off first, so that its own changes are not taken for the tester's.
 */
using Keel.Tweaks;
using Keel.UI.Controls;
using Keel.UI.Widgets;

namespace Keel.Debugging;

/// <summary>
/// Fills the debug menu's tweak page with a row for each tweakable variable, its watch page with a row for each watched value, and its
/// profile choice with the game's tweak profiles, a "Custom" one that follows the tester's changes, and "None".
/// </summary>
public class UIDebugPopulate : KeelBehavior
{
    public const string SelectedTweakProfileKey = "SelectedTweakProfile";
    public const string CustomTweakProfileKey = "CustomTweakProfile";
    public const string DebugFontSizeKey = "DebugFontSize";
    public const string NoneCategory = "None";
    public const string CustomOption = "Custom";
    public const string NoneOption = "None";
    public const float MinFontSize = 20f, MaxFontSize = 80f, DefaultFontSize = 60f;

    public SceneObject? templateKeelBool;
    public SceneObject? templateKeelFloat;
    public SceneObject? templateKeelInt;
    public SceneObject? templateKeelString;
    public SceneObject? templateKeelVector2;
    public SceneObject? templateKeelVector3;
    public SceneObject? templateKeelEnum;
    public SceneObject? debugCategory;
    public UIDropdownAnimations? tweakProfileUIDropdown;
    public Slider[] fontSizeSliders = [];
    public SceneObject? watchedVariable;
    public LayoutGroup? tweakLayoutGroup;
    public LayoutGroup? watchLayoutGroup;

    /// <summary>Where the row texts' font size counts from: the rows' own size is this fraction of the debug font size.</summary>
    public float fontSizeFactor = 1f;

    /// <summary>
    /// Fixed in Init. The dropdown offers "None" only if the game started without a profile.
    /// </summary>
    private bool _isInitialTweakProfileNone;
    /// <summary>
    /// The profile that was active at Init. Quitting, resetting the data and undoing all changes
    /// lead back to it, and it may be null.
    /// </summary>
    private TweakProfile? _initialTweakProfile;
    private readonly List<UISubmitAnimations> _submitAnimations = [];
    private readonly List<Text> _submitTexts = [];
    private readonly List<UIScrollingText> _scrollingTexts = [];
    private TweakProfile? _noneTweakProfile;
    private TweakProfile? _customTweakProfile;
    /// <summary>
    /// While false, OnVariableModified ignores what the rows report. Init, SetProfile and
    /// OnResetData lower it around their work and must raise it again on every way out.
    /// </summary>
    private bool _customTweakProfileListen = true;
    /// <summary>
    /// The owner is kept beside the text so that a row can be dropped once the object that it
    /// reports on is gone.
    /// </summary>
    private readonly Dictionary<string, (EngineObject Owner, Text Value)> _watchedVariablesTexts = [];
    /// <summary>
    /// Also the guard against duplicates: PopulateKeelVar makes no row for a variable that has an
    /// entry here.
    /// </summary>
    private readonly Dictionary<KeelAsset, SceneObject> _keelVarSceneObjects = [];
    private readonly Dictionary<string, UIDebugCategory> _categories = [];

    /// <summary>A group of the tweak page, kept in the game data.</summary>
    public sealed class Category
    {
        public string name = "";
        public SceneObject? sceneObject;
        public List<KeelAsset> keelVar = [];
    }

    public TweakProfile? CustomProfile => _customTweakProfile;

    public TweakProfile? NoneProfile => _noneTweakProfile;

    public IReadOnlyDictionary<KeelAsset, SceneObject> Rows => _keelVarSceneObjects;

    public int WatchRowCount => _watchedVariablesTexts.Count;

    /// <summary>Called once by the game manager at its creation, after the game data's own profile was loaded.</summary>
    public virtual void Init()
    {
        _customTweakProfileListen = false;
        _isInitialTweakProfileNone = gameData.tweakProfile is null;
        gameData.onGameQuit.BindListener(OnGameQuit);
        gameData.onResetData.BindListener(OnResetData);
        // Must be read before SetSelectedProfile below, which may enable another profile.
        _initialTweakProfile = gameData.tweakProfile;
        GetKeelVar();

        if (tweakLayoutGroup is not null)
        {
            foreach (var child in tweakLayoutGroup.Transform.Children.ToList())
                Destroy(child.Owner);
        }

        // What a fill before this one made is gone with the layout's children.
        _keelVarSceneObjects.Clear();
        _categories.Clear();
        _submitAnimations.Clear();
        _submitTexts.Clear();
        _scrollingTexts.Clear();

        InitSlider();
        PopulateWatch();
        PopulateProfiles();
        PopulateKeelVar();
        RebuildLayout();

        // The custom profile has to be read before SetSelectedProfile, which can enable "Custom"
        // only when the profile object exists.
        if (SaveStore.Exists(CustomTweakProfileKey))
            _customTweakProfile = ReadCustomProfile(SaveStore.Load(CustomTweakProfileKey, ""));

        SetSelectedProfile();
        _customTweakProfileListen = true;
    }

    public virtual void RefreshWatchedVariables()
    {
        if (!DebugScan.IsDevelopment)
            return;

        // Entries whose owner has gone go first, so that a count that differs for them alone rebuilds nothing.
        var watched = gameData.watchedVariables;
        foreach (var (name, (owner, _)) in watched)
        {
            if (!owner.Exists())
                watched.Remove(name);
        }

        if (_watchedVariablesTexts.Count != watched.Count)
            PopulateWatch();
        if (_watchedVariablesTexts.Count == 0)
            return;

        // Entries are removed inside this loop, which current .NET allows: Dictionary.Remove does
        // not invalidate a running enumeration, while adding an entry would.
        foreach (var (name, (owner, text)) in _watchedVariablesTexts)
        {
            if (!owner.Exists() || !text.Exists())
            {
                // The row is taken to sit two levels above its value text. With fewer levels, only
                // the text's own object is destroyed.
                if (text.Exists())
                    Destroy(text.Transform.Parent?.Parent?.Owner ?? text.Owner);
                _watchedVariablesTexts.Remove(name);
            }
            else if (watched.TryGetValue(name, out var entry) && text.Value != entry.Value)
            {
                text.Value = entry.Value;
            }
        }
    }

    public virtual void SetSelectedProfile()
    {
        // A missing key loads as empty text and leaves the values alone. So does a name that no
        // listed profile has, which is the usual case for "None".
        var selected = SaveStore.Load(SelectedTweakProfileKey, "");
        if (selected.Length == 0)
            return;
        if (selected == CustomOption && _customTweakProfile is not null)
            _customTweakProfile.Enable();
        else
            gameData.tweakProfiles.Find(profile => profile.Name == selected)?.Enable();
    }

    public virtual void GetProfiles() =>
        gameData.tweakProfiles = [.. KeelUtilities.FindUnloadedObjectsOfType<TweakProfile>().OrderBy(profile => profile.Name, StringComparer.Ordinal)];

    public virtual void InitSlider()
    {
        foreach (var slider in fontSizeSliders)
        {
            (slider.Min, slider.Max) = (MinFontSize, MaxFontSize);
            // A missing key gives 60 and a saved 100 is cut to 80. The value is set before the
            // listener is added, so SetFontSize is called once here, directly.
            slider.Value = Math.Clamp(SaveStore.Load(DebugFontSizeKey, DefaultFontSize), MinFontSize, MaxFontSize);
            SetFontSize(slider.Value);
            slider.ValueChanged.AddListener(SetFontSize);
        }
    }

    /// <summary>A hook for a game to add variables before each fill.</summary>
    public virtual void GetKeelVar()
    {
    }

    public virtual void PopulateProfiles()
    {
        // This profile exists only if none was active. It is filled by the same two calls that
        // OnVariableModified makes for the custom profile, and choosing "None" enables it.
        if (gameData.tweakProfile is null)
        {
            _noneTweakProfile = new TweakProfile { Name = "None Tweak Profile" };
            _noneTweakProfile.GetKeelVariables();
            _noneTweakProfile.Reset();
        }

        if (tweakProfileUIDropdown is null)
            return;

        SetProfilesOptions();
        tweakProfileUIDropdown.SetDefaultValue(NoneOption);
        // Removing first keeps SetProfile from being registered twice when the page is filled
        // again. Adding it after the default value is set keeps that step from choosing a profile
        // on the first fill.
        tweakProfileUIDropdown.dropdown?.ValueChanged.RemoveListener(SetProfile);
        tweakProfileUIDropdown.dropdown?.ValueChanged.AddListener(SetProfile);
    }

    public virtual void SetProfilesOptions()
    {
        if (tweakProfileUIDropdown is null)
            return;

        // The order is the named profiles, then "Custom" if there is one, then "None". SetProfile
        // goes by an option's text, so the positions may shift when "Custom" comes or goes.
        List<string> options = [.. gameData.tweakProfiles.Select(profile => profile.Name)];
        if (_customTweakProfile is not null)
            options.Add(CustomOption);
        if (_isInitialTweakProfileNone)
            options.Add(NoneOption);
        tweakProfileUIDropdown.SetOptions(options);
    }

    public virtual void RefreshProfileButtons()
    {
        SetProfilesOptions();
        if (tweakProfileUIDropdown is null)
            return;

        tweakProfileUIDropdown.dropdown ??= tweakProfileUIDropdown.FindInChildren<Dropdown>(includeInactive: true);
        if (tweakProfileUIDropdown.dropdown is not { } dropdown)
            return;

        var active = gameData.tweakProfile;
        // Null is tested first because the custom profile may be null too, and a missing active
        // profile would otherwise read as "Custom".
        var option = active is null || active == _noneTweakProfile ? NoneOption
            : active == _customTweakProfile ? CustomOption
            : active.Name;
        var index = dropdown.Options.ToList().IndexOf(option);
        // Set silently, since this only shows the active profile and must not run SetProfile. An
        // option that is not in the list leaves the dropdown unchanged.
        if (index >= 0)
            dropdown.SetSilently(index);
    }

    public virtual void PopulateKeelVar()
    {
        GetKeelVar();
        TweakEditor.FindObjects();
        // Cleanup goes before the orphans: it drops variables that are no longer listed and groups
        // left empty. Then each listed variable without a group joins "None", so the loop below
        // meets them all.
        CleanupKeelVar();
        AddOrphanKeelVar();

        foreach (var category in gameData.tweakCategories)
        {
            // A header is made once for a group name and reused by later fills. Without one, as
            // for "None", the rows go straight under the layout group.
            if (!_categories.TryGetValue(category.name, out var header) && category.name != NoneCategory
                && CreateCategory(category.name) is { } made)
            {
                _categories[category.name] = header = made;
            }

            var parent = header is not null ? header.Transform : tweakLayoutGroup?.Transform;
            if (header is not null)
                category.sceneObject = header.Owner;

            foreach (var variable in category.keelVar)
            {
                if (variable is null || _keelVarSceneObjects.ContainsKey(variable) || parent is null)
                    continue;
                if (MakeRow(variable, category, parent, header) is { } row)
                    _keelVarSceneObjects[variable] = row;
            }

            // Setup must follow the rows, because it hides those that the header already knows.
            // Since each activation fills again, groups that the tester unfolded are folded the
            // next time the menu opens.
            header?.Setup(category.name, hidden: true);
        }

        // New rows come with their template's text size, so the current size is applied to them
        // here.
        if (fontSizeSliders.Length > 0)
            SetFontSize(fontSizeSliders[0].Value);
        RebuildLayout();
    }

    public virtual void CleanupKeelVar()
    {
        var listed = gameData.tweakKeelVar;
        foreach (var category in gameData.tweakCategories)
            category.keelVar.RemoveAll(variable => !variable.Exists() || !listed.Contains(variable));

        // Walks from the end so that a removal does not shift the groups still to be visited:
        // removing index 2 of 4 moves only the one at 3, which is already done.
        for (var i = gameData.tweakCategories.Count - 1; i >= 0; i--)
        {
            var category = gameData.tweakCategories[i];
            if (category.keelVar.Count > 0)
                continue;
            gameData.tweakCategories.RemoveAt(i);
            // The group outlives this component's dictionaries, so its own sceneObject serves when
            // no living header is registered under the name.
            if (_categories.Remove(category.name, out var header) && header.Exists())
                Destroy(header.Owner);
            else if (category.sceneObject.Exists())
                Destroy(category.sceneObject);
        }

        foreach (var (variable, row) in _keelVarSceneObjects.ToList())
        {
            if (!listed.Contains(variable) && row.Exists())
                Destroy(row);
            // A listed variable also loses its entry when its row is gone or doomed, for instance
            // with the header of a group that was just removed. PopulateKeelVar then makes it a
            // new row.
            if (!listed.Contains(variable) || !row.Exists() || row.IsDoomed)
                _keelVarSceneObjects.Remove(variable);
        }
    }

    public virtual void AddOrphanKeelVar()
    {
        if (gameData.tweakKeelVar.Count == 0)
            return;

        // "None" is added before the search so that orphans have a place to go, and taken out
        // again if it ends up empty. The search covers "None" itself, so a variable already there
        // is not added twice.
        var none = gameData.tweakCategories.Find(category => category.name == NoneCategory);
        if (none is null)
            gameData.tweakCategories.Add(none = new Category { name = NoneCategory });
        foreach (var variable in gameData.tweakKeelVar)
        {
            if (!gameData.tweakCategories.Exists(category => category.keelVar.Contains(variable)))
                none.keelVar.Add(variable);
        }

        if (none.keelVar.Count == 0)
            gameData.tweakCategories.Remove(none);
    }

    public virtual UIDebugCategory? CreateCategory(string name)
    {
        // Null is a normal answer here: the caller then puts the group's rows directly under the
        // layout group.
        if (debugCategory is null || name == NoneCategory || tweakLayoutGroup is null)
            return null;

        var header = Instantiate(debugCategory, tweakLayoutGroup.Transform);
        header.Name = name;
        return header.Find<UIDebugCategory>() ?? header.FindInChildren<UIDebugCategory>(includeInactive: true);
    }

    public virtual void PopulateWatch()
    {
        if (!DebugScan.IsDevelopment || watchLayoutGroup is null || watchedVariable is null)
            return;

        _watchedVariablesTexts.Clear();
        foreach (var child in watchLayoutGroup.Transform.Children.ToList())
            Destroy(child.Owner);

        foreach (var (name, (owner, _)) in gameData.watchedVariables)
        {
            if (!owner.Exists())
                continue;

            var row = Instantiate(watchedVariable, watchLayoutGroup.Transform);
            row.Name = name;
            var texts = row.FindAllInChildren<Text>(includeInactive: true);
            if (texts.Count == 0)
                continue;
            // The first text is the label and the second the value that RefreshWatchedVariables
            // rewrites. Only the label joins the texts that follow the font size.
            texts[0].Value = WatchLabelOf(name);
            _submitTexts.Add(texts[0]);
            if (texts.Count > 1)
                _watchedVariablesTexts[name] = (owner, texts[1]);
            if (row.FindInChildren<UIScrollingText>(includeInactive: true) is { } scrolling)
                _scrollingTexts.Add(scrolling);
        }

        if (fontSizeSliders.Length > 0)
            SetFontSize(fontSizeSliders[0].Value);
    }

    /// <summary>Chooses the profile of an option of the dropdown.</summary>
    public virtual void SetProfile(int index)
    {
        if (tweakProfileUIDropdown?.dropdown is not { } dropdown || index < 0 || index >= dropdown.Options.Count)
            return;

        var text = dropdown.Options[index];
        // Enabling a profile changes variables that rows are bound to, and a report from them must
        // not turn the choice into a custom profile.
        _customTweakProfileListen = false;
        if (text == CustomOption && _customTweakProfile is not null)
        {
            // The active profile is cleared before the custom one is enabled, so the one chosen
            // before is no longer active at that moment.
            gameData.tweakProfile = null;
            _customTweakProfile.Enable();
            SaveStore.Save(SelectedTweakProfileKey, CustomOption);
        }
        else if (text == NoneOption)
        {
            if (_noneTweakProfile is not null)
            {
                _noneTweakProfile.Enable();
                SaveStore.Save(SelectedTweakProfileKey, NoneOption);
            }

            // "None" puts back the values of the none profile but leaves no profile active, which
            // RefreshProfileButtons shows as "None" again.
            gameData.tweakProfile = null;
        }
        else
        {
            if (gameData.tweakProfiles.Find(profile => profile.Name == text) is { } profile)
            {
                profile.Enable();
                SaveStore.Save(SelectedTweakProfileKey, profile.Name);
            }

            // This branch returns early, so it has to raise the flag itself.
            _customTweakProfileListen = true;
            RefreshProfileButtons();
            return;
        }

        _customTweakProfileListen = true;
    }

    /// <summary>Puts the active profile on the clipboard, as text that a profile can be pasted from.</summary>
    public virtual void CopyProfile() =>
        Clipboard.Text = gameData.tweakProfile?.ToJson() ?? _noneTweakProfile?.ToJson() ?? "No Tweak Profile found";

    public virtual void SetFontSize(float size)
    {
        foreach (var text in _submitTexts)
        {
            // The lists are emptied only in Init, so they can still hold texts of rows destroyed
            // since. With size 60 and a factor of 0.5 the text gets 30.
            if (text.Exists())
                text.FontSize = text.MaxFontSize = size * fontSizeFactor;
        }

        foreach (var scrolling in _scrollingTexts)
        {
            if (scrolling.Exists())
                scrolling.Refresh();
        }

        // The size is saved without the factor, in the sliders' own range. The sliders are then
        // set silently, since a normal change would call this method again.
        SaveStore.Save(DebugFontSizeKey, size);
        foreach (var slider in fontSizeSliders)
            slider.SetSilently(size);
    }

    /// <summary>A row reported a change: the tester's values become the custom profile, or leave it when all are back.</summary>
    public virtual void OnVariableModified()
    {
        if (gameData.IsQuitting || !_customTweakProfileListen)
            return;

        // One control that still differs is enough to keep the custom profile. It is filled anew
        // at each report, so a value put back leaves it while the others stay.
        if (_submitAnimations.Exists(control => control.Exists() && control.HasBeenModified()))
        {
            if (_customTweakProfile is null)
            {
                // A new custom profile is not saved as the selection: the one chosen before still starts the next run.
                _customTweakProfile = new TweakProfile { Name = "Custom Tweak Profile" };
                _customTweakProfile.GetKeelVariables();
                _customTweakProfile.Reset();
            }
            else
            {
                _customTweakProfile.GetKeelVariables();
                _customTweakProfile.Reset();
            }

            if (gameData.tweakProfile != _customTweakProfile)
                gameData.tweakProfile = _customTweakProfile;
            SaveStore.Save(CustomTweakProfileKey, _customTweakProfile.ToJson());
            RefreshProfileButtons();
        }
        else if (gameData.tweakProfile == _customTweakProfile)
        {
            // The game data lets go of the custom profile before it is destroyed. The initial
            // profile is only assigned, not enabled, as the values are already back.
            gameData.tweakProfile = _initialTweakProfile;
            if (_customTweakProfile is not null)
                EngineObject.Destroy(_customTweakProfile);
            _customTweakProfile = null;
            SaveStore.Delete(CustomTweakProfileKey);
            RefreshProfileButtons();
        }
    }

    public virtual void OnGameQuit()
    {
        // The tester's values are saved before the initial profile is enabled, which changes the
        // variables. The next Init reads them back from this key.
        if (_customTweakProfile is not null)
            SaveStore.Save(CustomTweakProfileKey, _customTweakProfile.ToJson());
        _initialTweakProfile?.Enable();
        gameData.tweakProfile = _initialTweakProfile;
    }

    public virtual void OnResetData()
    {
        _customTweakProfileListen = false;
        if (_customTweakProfile is not null)
            EngineObject.Destroy(_customTweakProfile);
        _customTweakProfile = null;
        SaveStore.Delete(CustomTweakProfileKey);
        RefreshProfileButtons();
        // "None" is saved first as the fallback and stays only if the game started without a
        // profile; otherwise the initial profile's name replaces it.
        SaveStore.Save(SelectedTweakProfileKey, NoneOption);
        if (_initialTweakProfile is not null)
        {
            _initialTweakProfile.Enable();
            SaveStore.Save(SelectedTweakProfileKey, _initialTweakProfile.Name);
        }

        _customTweakProfileListen = true;
    }

    protected override void OnActivate()
    {
        // Filling again picks up variables and groups that changed while the menu was closed.
        // Existing rows stay, because their variables have entries.
        PopulateKeelVar();
        RebuildLayout();
        RefreshProfileButtons();
    }

    protected override void OnFrame() => RefreshWatchedVariables();

    private TweakProfile? ReadCustomProfile(string json)
    {
        var profile = new TweakProfile { Name = "Custom Tweak Profile" };
        // Text that cannot be applied gives null instead of a half-read profile, and the unused
        // object is destroyed. A saved "Custom" selection then finds no custom profile to enable.
        if (profile.Overwrite(json))
            return profile;

        Log.Warning("UIDebugPopulate - The saved custom tweak profile cannot be read, so there is none", this);
        EngineObject.Destroy(profile);
        return null;
    }

    private SceneObject? MakeRow(KeelAsset variable, Category category, Transform parent, UIDebugCategory? header)
    {
        // The known types are matched before the enum test. Any other type, or one whose template
        // is not set, gets no row and is tried again at the next fill.
        var template = variable switch
        {
            KeelBool => templateKeelBool,
            KeelFloat => templateKeelFloat,
            KeelInt => templateKeelInt,
            KeelString => templateKeelString,
            KeelVector2 => templateKeelVector2,
            KeelVector3 => templateKeelVector3,
            _ when variable.GetValueType().IsEnum => templateKeelEnum,
            _ => null,
        };
        if (template is null)
            return null;

        var row = Instantiate(template, parent);
        row.Name = variable.Name;
        row.Transform.LocalPosition = row.Transform.LocalPosition with { Z = 0f };

        if (row.FindInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Value = LabelOf(variable.Name, category.name);
            _submitTexts.Add(label);
        }

        if (row.FindInChildren<UIScrollingText>(includeInactive: true) is { } scrolling)
            _scrollingTexts.Add(scrolling);

        // Binding comes before the subscription below, so whatever a control submits while it
        // takes its first value does not reach OnVariableModified.
        Bind(row, variable);
        header?.AddSubmitBehavior(row);
        foreach (var control in row.FindAllInChildren<UISubmitAnimations>(includeInactive: true))
        {
            _submitAnimations.Add(control);
            // Only the tester's own changes count: a value that the game moves by itself makes no custom profile.
            control.OnSubmitted += OnVariableModified;
        }

        return row;
    }

    /// <summary>
    /// The variable's name without its category's, spaced: Weapon's WeaponMaxDamage reads "Max Damage", Mission's Mission.healthScale
    /// "Health Scale". The ungrouped rows of "None" keep their whole name, a tagged member's type and all.
    /// </summary>
    public static string LabelOf(string variableName, string categoryName)
    {
        // The prefix must match in case as well. A variable grouped under Weapon but named
        // EnemySpeed keeps its whole name and reads "Enemy Speed".
        var name = categoryName != NoneCategory && categoryName.Length > 0 && variableName.StartsWith(categoryName, StringComparison.Ordinal)
            ? variableName[categoryName.Length..]
            : variableName;
        return Spaced(name.TrimStart('.', ':', ' ', '_'));
    }

    /// <summary>A group's title: a group named as a type is titled by the type alone, without its namespace.</summary>
    public static string TitleOf(string categoryName)
    {
        // A name with a space is taken as a ready title. Otherwise the part after the last '.' or
        // '+' counts, '+' being what .NET puts before a nested type: "Game.Units+Mission" gives
        // "Mission". Without either, -1 + 1 is 0 and the whole name stays.
        var name = categoryName.Contains(' ') ? categoryName : categoryName[(categoryName.LastIndexOfAny(['.', '+']) + 1)..];
        return Spaced(name);
    }

    /// <summary>A watched value's name as a row shows it: "DynamicQuality : medianFPS" reads "Dynamic Quality : Median FPS".</summary>
    public static string WatchLabelOf(string name)
    {
        var split = name.IndexOf(" : ", StringComparison.Ordinal);
        // The 3 is the length of " : ". The halves are spaced separately, so each starts with a
        // capital.
        return split < 0 ? Spaced(name) : $"{Spaced(name[..split])} : {Spaced(name[(split + 3)..])}";
    }

    /// <summary>
    /// Words of a code name, the first capitalised: a space before each capital that starts a word, so that a run of capitals stays
    /// together as the abbreviation it is ("targetFPS" reads "Target FPS", "FPSText" "FPS Text").
    /// </summary>
    public static string Spaced(string name)
    {
        var spaced = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name[i];
            if (letter == '_')
                letter = ' ';
            // An underscore has already become a space, so the capital after it needs none:
            // "max_Speed" reads "Max Speed".
            if (i > 0 && char.IsUpper(letter) && spaced.Length > 0 && spaced[^1] != ' ')
            {
                var previous = name[i - 1];
                // In "FPSText" the S follows a capital but comes before T, so it stays with its
                // run, while the T comes before a small e and gets the space. A digit also ends a
                // word: "level2Speed" reads "Level2 Speed".
                var startsWord = char.IsLower(previous) || char.IsDigit(previous)
                    || (char.IsUpper(previous) && i + 1 < name.Length && char.IsLower(name[i + 1]));
                if (startsWord)
                    spaced.Append(' ');
            }

            spaced.Append(letter);
        }

        return spaced.ToString().Trim().ToUpperFirstCharacter() ?? "";
    }

    private static void Bind(SceneObject row, KeelAsset variable)
    {
        var fields = row.FindAllInChildren<UIInputFieldAnimations>(includeInactive: true);
        switch (variable)
        {
            case KeelBool flag:
                row.FindInChildren<UISwitchAnimations>(includeInactive: true)?.SetSmartBool(flag);
                break;
            case KeelVector2 when fields.Count >= 2:
                (fields[0].axis, fields[1].axis) = (UIInputFieldAnimations.AxisField.x, UIInputFieldAnimations.AxisField.y);
                fields[0].SetKeelVar(variable);
                fields[1].SetKeelVar(variable);
                break;
            // A vector row with too few fields stops here unbound. Otherwise it would reach the
            // default case, which binds the first field without choosing an axis.
            case KeelVector2:
                break;
            case KeelVector3 when fields.Count >= 3:
                (fields[0].axis, fields[1].axis, fields[2].axis) =
                    (UIInputFieldAnimations.AxisField.x, UIInputFieldAnimations.AxisField.y, UIInputFieldAnimations.AxisField.z);
                for (var i = 0; i < 3; i++)
                    fields[i].SetKeelVar(variable);
                break;
            case KeelVector3:
                break;
            case var _ when variable.GetValueType().IsEnum:
                row.FindInChildren<UIDropdownAnimations>(includeInactive: true)?.SetKeelVar(variable);
                break;
            // Floats, ints and strings end here, as they need one field and no axis.
            default:
                if (fields.Count > 0)
                    fields[0].SetKeelVar(variable);
                break;
        }
    }

    private void RebuildLayout() => (Transform as RectTransform)?.ForceRebuildLayouts();
}

/*
 * Builds the settings popup and the privacy popup. Build groups its rows into two sections, and
 * Setting gives them the same form: a badge, a label and a control. Most switches are handed a
 * shared KeelBool and need no further wiring, while the dropdowns, the music button and the
 * privacy button work through components of their own.
 */
using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Settings;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Settings;

/// <summary>The player's choices, each of which acts at once and is kept.</summary>
public static class SettingsScreen
{
    public static SceneObject Build()
    {
        // Read once while the popup is built, so the game's data must be in place by then. The
        // switches for the left hand and the smooth zoom take their values from the catalog by
        // name instead.
        var data = Game.Data;
        return Popup("Settings", 560f,
            Row(Heading("settings_title").Wide(), IconButton("x", out _).Sounding(InterfaceSounds.Back).Does(UIButton.Action.Close)),
            Column(Space.Small,
                Section("settings_general", Palette.Teal),
                Setting("gauge", "settings_quality", Choice(out var quality).With(new UIPerformanceDropdown { dropdown = quality })),
                Setting("language", "settings_language", Choice(out var language).With(new UILanguageDropdown { dropdown = language })),
                Setting("music", "settings_music", MusicToggle()),
                Setting("volume", "settings_sound", Switch(data.soundEffectsEnabled))),
            Column(Space.Small,
                Section("settings_cockpit", Palette.Teal),
                Setting("activity", "settings_shake", Switch(data.screenshakeEnabled)),
                Setting("hand-move", "settings_left_handed", Switch(Catalog.Get<KeelBool>("leftHanded"))),
                Setting("zoom-in", "settings_smooth_zoom", Switch(Catalog.Get<KeelBool>("smoothFOV")))),
            Row(PrivacyButton(), Spacer(), Telemetry().Named("Version").With(new UIVersionNumber())));
    }

    /// <summary>What the offline publisher shows in place of its consent form.</summary>
    public static SceneObject Privacy() => Popup("Privacy", 520f,
        Row(Badge("shield-lock", Palette.Teal, 48f), Heading("settings_privacy")),
        Column(12f, Figure("privacy_summary").Wrapped(), Body("privacy_details").Tint(Palette.Muted)),
        SecondaryButton("close", out _).Sounding(InterfaceSounds.Back).Does(UIButton.Action.Close));

    /// <summary>
    /// The term is both the key of the label's text and the name of the control, replacing a name
    /// it had before, so changing a term renames the control too. The label takes the spare width
    /// and pushes the control to the right end.
    /// </summary>
    private static SceneObject Setting(string icon, string term, SceneObject control) =>
        Row(Badge(icon, Palette.Teal), Figure(term).Named("Label").Wide(), control.Named(term)).Height(44f);

    private static SceneObject MusicToggle()
    {
        // Created before the button because IconButton stores the icon's image in it, for the two
        // pictures to be swapped on.
        var toggle = new ToggleMusicOnOff { onIcon = Pictures.Get("music"), offIcon = Pictures.Get("music-off") };
        var button = IconButton("music", out var click, out toggle.icon).With(toggle);
        click.Clicked.Add(toggle.Toggle);
        return button;
    }

    private static SceneObject PrivacyButton()
    {
        // The component is created in the chain and comes out as privacy, so that the click can be
        // tied to its method.
        var button = SecondaryButton("settings_privacy", out var click, "shield-lock").Height(48f).With(new UIPrivacyButton(), out var privacy);
        click.Clicked.Add(privacy.ShowGDPRSettings);
        return button;
    }
}

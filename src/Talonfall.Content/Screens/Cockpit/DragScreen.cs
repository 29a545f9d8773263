/*
 * Builds the "Drag" mission view: the shared sight, the crosshairs and a bottom panel of key
 * hints, with a FirstInput component attached to the view as a whole.
 */
using Keel.TweenSequences;
using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>Opens a mission with a reminder of the controls, until the player touches one.</summary>
public static class DragScreen
{
    /// <summary>
    /// The panel is told to pass the pointer on, so a drag that starts over it is not swallowed by
    /// the hints.
    /// </summary>
    public static SceneObject Build(Sight sight) => sight.MissionView("Drag",
        GameScreen.Crosshairs(),
        Panel(
            Row(Box(72f, 40f, SweepingHand()), Heading("cockpit_drag")).Centered(),
            Divider(),
            Row(32f,
                Control("cockpit_aim", Icon("mouse", 22f), TranslatedKeyCap("key_move")),
                Control("cockpit_fire", TranslatedKeyCap("key_space")),
                Control("cockpit_weapon", KeyCap("R")),
                Control("cockpit_infrared", KeyCap("E")),
                Control("cockpit_zoom", TranslatedKeyCap("key_wheel"))).Centered())
            .Padded(32f, 20f).PassingPointer().Pin(Anchor.Bottom, 0f, Space.Margin))
        .With(new FirstInput());

    private static SceneObject Control(string term, params IEnumerable<SceneObject> keys) =>
        Row(Space.Small, [.. keys, Caption(term).Tint(Palette.Text)]);

    /// <summary>
    /// The hand is 36 wide in a box of 72, pinned left, so a relative move of 36 carries it exactly
    /// to the right side.
    /// </summary>
    private static SceneObject SweepingHand() => Icon("hand-finger", 36f).Tint(Palette.Amber).Pin(Anchor.Left)
        .With(new TweenSequence { loops = Tween.Endless, tweens = [TweenStep.Move(Px(36f), 0f, 0.8f).Relative().WithEase(Ease.InOutSine)] });
}

/*
 * Builds the instructor's panel and four arrows, all driven by the catalog value
 * currentOnboardingStep. Build returns the panel and the nodes that switch the arrows, but puts
 * the arrows themselves inside the controls it is given, which must therefore be the ones on
 * display. Steps 0 to 3 point at infrared, the trigger, the Medium slot and the Small slot.
 */
using Engine.Audio;
using Keel.Listeners;
using Keel.TweenSequences;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Onboarding;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>The instructor's panel, and an arrow at the control that each step is about.</summary>
internal static class TutorialHints
{
    private static KeelInt Step => Catalog.Get<KeelInt>("currentOnboardingStep");

    public static SceneObject Build(SceneObject infraredButton, GunControls controls) => Layer(
        Instructor(),
        Arrow(infraredButton, step: 0, fromBelow: true),
        Arrow(controls.Fire, step: 1),
        Arrow(controls.Slots[1], step: 2),
        Arrow(controls.Slots[2], step: 3)).Named("Tutorial");

    private static SceneObject Instructor()
    {
        var portrait = Picture(Pictures.Get("instructor"), 104f, 104f);
        var panel = GameScreen.Instrument(Row(portrait, Column(2f,
                Caption("cockpit_instructor").Tint(Palette.Teal),
                Body().FontSize(19f).With(new LocalisedText(), out var words)).Width(332f)), Space.Medium)
            .Named("Instructor").Padded(new Padding(12f, 12f, 16f, 12f)).Pin(Anchor.TopLeft, Space.Large, Space.Large)
            .With(new CanvasGroup { Alpha = 0f }, out var group).Inactive();

        // The components sit on the outer layer because the panel starts inactive. The chime plays
        // at a change of step, not when the listener is bound.
        return Layer(panel)
            .With(new UIOnboarding { currentOnboardingStep = Step, localizeOnboardingText = words, canvasGroup = group, character = portrait })
            .With(new AudioSource { Clip = InterfaceSounds.Confirm }, out var chime)
            .With(new KeelVarListener { keelVar = Step, callOnBinding = false, eventField = { chime.Play } });
    }

    // The arrow belongs to its control, but what switches it stays outside, since the tutorial hides controls.
    private static SceneObject Arrow(SceneObject control, int step, bool fromBelow = false)
    {
        // The icon bobs inside a box that holds the pin and the turn, so the tween leaves both
        // alone.
        var bobbing = Icon("hint-arrow", 44f).With(new TweenSequence
        {
            loops = Tween.Endless,
            tweens = [TweenStep.Move(0f, Px(12f), 0.4f).Relative().WithEase(Ease.InOutSine)],
        });
        // Offsets count inwards from the edge, so -30 puts the arrow outside its control.
        var arrow = Box(0f, 0f, bobbing).Named("Arrow").Pin(fromBelow ? Anchor.Bottom : Anchor.Top, 0f, -30f)
            .Turned(0f, 0f, fromBelow ? 180f : 0f);
        control.Containing(arrow.Inactive());
        return Node($"Step {step}")
            .With(new UIOnboardingArrow { currentOnboardingStep = Step, arrowParent = arrow, stepsToActivateArrow = [step] });
    }
}

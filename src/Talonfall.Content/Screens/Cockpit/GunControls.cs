/*
 * Builds one full set of gun controls for either hand, and GameScreen makes one of each. Fire and
 * Cycle come from property initialisers, so they exist before the constructor body, which adds the
 * slots and then pins everything into Root. The parts stay exposed because the tutorial and its
 * arrows need them individually. Cycle and the slots route their clicks to a component's method,
 * whereas FireButton is handed its button and the three faces of the trigger. Shot counts come
 * from Game.Data, the zoom's settings from the catalog.
 */
using Engine.Audio;
using Keel.Feedbacks.Sounds;
using Keel.UI.Controls;
using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Weapons;
using static Talonfall.Content.Screens.Cockpit.GameScreen;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>The lower half of the display for one hand: the trigger and the slots in one corner, the altimeter and the zoom opposite.</summary>
internal sealed class GunControls
{
    private const float TriggerSize = 112f, SlotHeight = 64f;

    public GunControls(bool mirrored)
    {
        // Mirroring swaps only the anchors. For the right hand the trigger and slots go bottom
        // right, the altimeter bottom left and the zoom to the left side.
        var (near, far, farSide) = mirrored
            ? (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Right)
            : (Anchor.BottomRight, Anchor.BottomLeft, Anchor.Left);
        var data = Game.Data;
        Slots = [Slot(WeaponType.Big, data.ammoBig, Palette.Big), Slot(WeaponType.Medium, data.ammoMedium, Palette.Medium),
            Slot(WeaponType.Small, data.ammoSmall, Palette.Small)];

        // The slots begin 156 from the edge, which leaves 44 for the margin and the gap beside a
        // trigger of 112. Cycle changes ends with the hand so that it stays farthest from the
        // trigger, while the slots keep the order Big, Medium, Small for both hands.
        Root = Layer(
            Fire.Pin(near, Space.Large, 30f),
            Row(Space.Small, mirrored ? [.. Slots, Cycle] : [Cycle, .. Slots]).Named("Slots").Pin(near, 156f, Space.Large),
            Altimeter().Pin(far, Space.Large, Space.Large),
            Zoom().Pin(farSide, Space.Large)).Named(mirrored ? "Left Handed" : "Right Handed");
    }

    public SceneObject Root { get; }

    public SceneObject Fire { get; } = Trigger();

    public SceneObject Cycle { get; } = CycleButton();

    /// <summary>
    /// Ordered Big, Medium, Small. TutorialHints picks its controls by index, 1 for Medium and 2
    /// for Small, so a new order would move its arrows.
    /// </summary>
    public SceneObject[] Slots { get; }

    private static SceneObject Trigger()
    {
        var click = new SceneObject("Empty Click").With(new AudioSource { Clip = CabinSounds.EmptyClick }, out var source)
            .With(new AudioSourceHelper { audioSource = source }, out var emptyClick);
        var ready = Layer(
            Disc(102f, Palette.Amber, 2f),
            Disc(88f, Color.White).Gradient(Palette.Theme.colors["Primary Button"].Corners).As(out Image face),
            Word(Label("cockpit_fire").FontSize(26f), Palette.Ink));
        var reloading = Layer(
            Disc(102f, Palette.Track, 5f),
            Disc(102f, Palette.Amber, 5f).As(out Image progress),
            Heading(out var seconds).Centered().Size(72f, 40f));
        var empty = Layer(Disc(102f, Palette.Red, 2f), Word(Label("cockpit_empty"), Palette.Red));

        // The three faces lie on top of each other and only the ready one starts active;
        // FireButton receives them all as its states. The empty click hangs here as a child with
        // its own source, and Sounding(null) leaves the button without a press sound.
        return Disc(TriggerSize, Palette.Panel.Faded(0.94f)).Named("Fire")
            .Containing(ready, reloading.Inactive(), empty.Inactive(), click, TranslatedKeyCap("key_space").Pin(Anchor.Bottom, 0f, -7f))
            .Clickable(out var button).Sounding(null)
            .With(new FireButton
            {
                version = FireButton.Version.New,
                button = button,
                redButton = face,
                emptyAudioSource = emptyClick,
                normalState = ready,
                cooldownState = reloading,
                emptyState = empty,
                cooldownFill = progress,
                cooldown = seconds,
            });

        static SceneObject Word(SceneObject label, Color color) => label.Capitals(4f).Tint(color).Centered().Size(76f, 32f);
    }

    private static SceneObject CycleButton()
    {
        var cycle = new UICycleButton();
        var plate = Instrument(Row(Space.Small, KeyCap("R"), Picture(null, 72f, 44f).With(new UIActiveWeaponIcon())))
            .Named("Cycle").Padded(10f, 0f).Height(SlotHeight)
            .Clickable(out var button).Sounding(null).With(cycle, new Shortcut { Key = Key.R });
        button.Clicked.Add(cycle.IncrementWeapon);
        return plate;
    }

    private static SceneObject Slot(WeaponType type, KeelInt shots, Color color)
    {
        // The enum's name becomes part of two keys: Medium gives "rounds-medium" and
        // "cockpit_slot_medium". Renaming a member therefore needs a matching icon and term. The
        // invariant form keeps the keys independent of the system's language.
        var name = type.ToString().ToLowerInvariant();
        var chosen = Block(color.Faded(0.2f), 10f).Fill().Framed(color, 2f).Inactive();
        var card = Instrument(Row()).Named($"{type} Slot").Size(128f, SlotHeight).Containing(
            chosen,
            Icon($"rounds-{name}", 36f).Tint(color).Pin(Anchor.TopLeft, 10f, 11f).As(out Image rounds),
            Caption($"cockpit_slot_{name}").FontSize(13f).Size(68f, 16f).Pin(Anchor.TopLeft, 54f, 9f),
            Label().FontSize(26f).Size(68f, 28f).Pin(Anchor.TopLeft, 54f, 23f).With(new UIKeelVarText { keelVar = shots }),
            Bar(out var load, color, 3f).Width(102f).Pin(Anchor.BottomLeft, 12f, 8f));

        var slot = new UIWeaponSlot { slot = (int)type, highlight = chosen, loadBar = load, rounds = rounds };
        card.Clickable(out var button).Sounding(null).With(slot);
        button.Clicked.Add(slot.Choose);
        return card;
    }

    private static SceneObject Altimeter() => Instrument(Row(Telemetry(out var reading).FontSize(15f).Tint(Palette.Text)))
        .Named("Altimeter").Size(180f, 40f)
        .With(new AltitudeText { altitudeText = reading, altitudeRange = new(12780f, 12920f), timeRange = new(0.6f, 1.8f) });

    private static SceneObject Zoom()
    {
        // The fader is built lying down, 120 long, and then turned by 90 degrees. The box of 28 by
        // 120 reserves its upright space, so the column does not have to allow for the unturned
        // width.
        var gauge = Column(Space.Small,
            Icon("zoom-in", 20f), Box(28f, 120f, Fader(out var slider).Width(120f).Turned(0f, 0f, 90f)), Icon("zoom-out", 20f));
        // Instrument plates let the pointer through. This one catches it again, so that a drag
        // beside the slider does not aim the gun.
        var zoom = Instrument(gauge, Space.Small).Named("Zoom").Padded(6f, 10f).Set<Image>(plate => plate.CatchesPointer = true)
            .With(new UIZoomSlider { sliderValue = Catalog.Get<KeelFloat>("zoomSliderValue"), zoomSlider = slider });
        // The setting is read once, while building, and decides only whether the gauge starts
        // active.
        return Catalog.Get<KeelBool>("zoomSlider").value ? zoom : zoom.Inactive();
    }
}

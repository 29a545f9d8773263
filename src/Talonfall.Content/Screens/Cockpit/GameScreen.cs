/*
 * Assembles the view named "Game" on top of the shared sight. Build makes the gun controls, the
 * home button and the infrared button first, because the tutorial and its hints need references to
 * the very objects that go into the view. The private builders return scene objects whose
 * components follow values in Game.Data, such as the chosen weapon, infrared and the trophy tips,
 * so Build itself refreshes nothing. Instrument supplies the plate that GunControls, Sight and
 * TutorialHints use too, and DragScreen borrows Crosshairs.
 */
using Engine.Audio;
using Keel.Listeners;
using Keel.TweenSequences;
using Keel.UI.Views;
using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Onboarding;
using Talonfall.Weapons;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>The gunner's display. Only its buttons stop the pointer, so that a drag anywhere else aims.</summary>
public static class GameScreen
{
    /// <summary>
    /// Height of the home, infrared and booster plates, and the width of the home button as well.
    /// The boosters start 84 from the left edge, which leaves 32 for the margin and the gap beside
    /// a home button of 52, so a larger value needs that offset moved too.
    /// </summary>
    private const float TopHeight = 52f;

    /// <summary>The tutorial is given the buttons that it hands out.</summary>
    public static SceneObject Build(Sight sight, OnboardingManager tutorial)
    {
        var (rightHanded, leftHanded) = (new GunControls(mirrored: false), new GunControls(mirrored: true));
        var home = Instrument(Row(Icon("home", 26f))).Named("Home").Size(TopHeight, TopHeight).Clickable(out _).Does(UIButton.Action.Home);
        var infrared = InfraredButton();
        (tutorial.shootButton, tutorial.switchWeaponButton, tutorial.homeButton) = (rightHanded.Fire, rightHanded.Cycle, home);

        return sight.MissionView("Game",
            Picture(out var area, 420f, 240f).Named("Strike Area").Tint(Color.Clear).With(new ViewportDebugger { image = area }),
            Blink(),
            Crosshairs(),
            Skulls(),
            home.Pin(Anchor.TopLeft, Space.Large, Space.Large),
            infrared.Pin(Anchor.TopRight, Space.Large, Space.Large),
            Layer(rightHanded.Root, leftHanded.Root.Inactive()).Named("Controls").With(new UILeftHandedModeHandler
            {
                leftHanded = Catalog.Get<KeelBool>("leftHanded"),
                leftHandedModeParent = leftHanded.Root,
                rightHandedModeParent = rightHanded.Root,
            }),
            Boosters(),
            ProtectionTip(),
            AmmunitionAlerts.Countdown(),
            AmmunitionAlerts.RefillOffer(),
            TutorialHints.Build(infrared, rightHanded));
    }

    internal static SceneObject Crosshairs() => Box(0f, 0f).Named("Crosshairs").With(new UICrosshairs());

    /// <summary>The dark plate of everything on the display.</summary>
    internal static SceneObject Instrument(SceneObject content, float cut = 10f) =>
        content.Centered().With(new Image { Color = Palette.Panel, Shape = Shape.Cut(Px(cut)), CatchesPointer = false }).Framed(Palette.Line);

    /// <summary>Hides the jump of the zoom at a change of weapon.</summary>
    private static SceneObject Blink()
    {
        // The shutter rests fully transparent. A change of chosenWeapon starts the fade from 1, so
        // the screen is black at once and clears over 0.25 seconds, in unscaled time so that a
        // slowed game does not prolong it. With callOnBinding off, binding the listener does not
        // itself cause a black flash.
        var shutter = Block(Palette.Ink.Faded(0f)).Fill().As(out Image black).With(new KeelVarListener
        {
            keelVar = Game.Data.chosenWeapon,
            callOnBinding = false,
            eventField = { () => black.FadeTo(0f, 0.25f).From(1f).Unscaled() },
        });
        // The handler sits on the enclosing layer and not on the shutter it is given, so it does
        // not depend on the shutter being active.
        return Layer(shutter).Named("Blink")
            .With(new UISmoothFOVHandler { smoothFOV = Catalog.Get<KeelBool>("smoothFOV"), blackFadeWeaponSwitch = shutter });
    }

    /// <summary>They fall from under the count of targets.</summary>
    private static SceneObject Skulls() =>
        Box(0f, 0f).Named("Skulls").Pin(Anchor.Top, 0f, 92f).With(new UISkullSpawner { skull = Catalog.Template(Skull), portraitMode = Game.Data.portraitMode });

    /// <summary>
    /// Passed to the catalog as a recipe for a template. The skull grows from nothing in 0.15
    /// seconds, then drops 56 while the linked fade runs beside the move for 0.6, and is destroyed
    /// after about 0.75 in all. The CanvasGroup lets one fade cover both the disc and its icon.
    /// </summary>
    internal static SceneObject Skull() =>
        Disc(30f, Palette.Ink.Faded(0.8f)).Named("Skull").Containing(Icon("skull", 20f)).With(new CanvasGroup(), new TweenSequence
        {
            endAction = EndActionType.Destroy,
            tweens =
            [
                TweenStep.Scale(0f, 0.15f).From().WithEase(Ease.OutBack),
                TweenStep.Move(0f, -Px(56f), 0.6f).Relative().WithEase(Ease.InQuad),
                TweenStep.Fade(0f, 0.6f).WithEase(Ease.InQuad).Linked(),
            ],
        });

    private static SceneObject InfraredButton()
    {
        var switcher = new UIIRButton { onSound = CabinSounds.InfraredOn, offSound = CabinSounds.InfraredOff };
        var plate = Instrument(Row(10f,
                Icon("scan-eye", 26f).As(out Image eye), Caption(out var word, "cockpit_infrared").FontSize(15f), KeyCap("E")))
            .Named("Infrared").Padded(13f, 0f).Height(TopHeight).Highlight(out var lit)
            .Clickable(out var button).Sounding(null).With(switcher, new Shortcut { Key = Key.E });
        // The switcher is attached before its source is known, so the source is taken from the
        // finished plate. The building chain must therefore have left an AudioSource there.
        // Sounding(null) gives the button no press sound of its own, as the switcher has separate
        // ones for on and off.
        switcher.audioSource = plate.Get<AudioSource>();
        button.Clicked.Add(switcher.SwitchInfrared);

        // Sets the unlit look before the listener is attached, so the highlight, the eye and the
        // word agree from the start. Afterwards the listener passes each new value of infrared to
        // the same function.
        Light(false);
        return plate.With(new KeelVarListener { keelVar = Game.Data.infrared, boolEvent = { Light } });

        void Light(bool on)
        {
            lit.SetActive(on);
            eye.Color = word.Color = on ? Palette.Teal : Palette.Text;
        }
    }

    private static SceneObject Boosters()
    {
        // Created before its row because the local function captures it. Each Booster call adds a
        // button to the list while the row is being built, so the list runs fireRate, damage,
        // ammo, and reordering the row reorders the list.
        var offer = new UIBoosters { abEnable = Game.Data.boosterEnable };
        offer.parent = Row(Space.Small,
            Booster(UIBoosters.BoosterType.fireRate, "bolt-filled", "cockpit_boost_rate"),
            Booster(UIBoosters.BoosterType.damage, "skull", "cockpit_boost_damage"),
            Booster(UIBoosters.BoosterType.ammo, "rounds-small", "cockpit_boost_ammo")).Pin(Anchor.TopLeft, 84f, Space.Large);
        return Layer(offer.parent).Named("Boosters").With(offer);

        SceneObject Booster(UIBoosters.BoosterType type, string icon, string term)
        {
            var plate = Instrument(Column(2f, Icon(icon, 20f).Tint(Palette.Teal), Caption(term).FontSize(13f).Tint(Palette.Text)))
                .Named(term).Padded(12f, 0f).Height(TopHeight).Clickable(out var button).Sounding(InterfaceSounds.Upgrade);
            button.Clicked.Add(() => offer.ActivateBooster(type));
            offer.boosters.Add(button);
            return plate;
        }
    }

    private static SceneObject ProtectionTip()
    {
        var tip = Instrument(Row(12f, Icon("shield").Tint(Palette.Amber), Figure("cockpit_protection_tip").FontSize(18f)))
            .Padded(Space.Medium, 0f).Height(44f).Accent(Palette.Amber)
            .With(new CanvasGroup(), new Entrance()).Pin(Anchor.Top, 0f, 88f).Inactive();
        // The tip starts inactive, so the listener that hands the value to SetActive stays on the
        // outer layer, where it can still switch the tip on.
        return Layer(tip).Named("Protection Tip").With(new KeelVarListener { keelVar = Game.Data.trophyTips, boolEvent = { tip.SetActive } });
    }
}

/*
 * Lays the view "Earth" over the globe on a clear backdrop, with the orders at the bottom left and
 * a key hint for skipping at the bottom right. The orders' texts, sweep and skip button are
 * collected through out arguments and passed to UIEarth, along with its delays and text speed. The
 * typing sound belongs to the view, whose source plays on activation.
 */
using Engine.Audio;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Globe;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>What stands over the globe during the flight: the coming mission's orders.</summary>
public static class GlobeScreen
{
    private const float Width = 400f, Height = 156f;

    public static SceneObject Build() => View("Earth", Backdrop.Clear,
            Orders().Pin(Anchor.BottomLeft, Space.Margin, Space.Margin),
            Row(Space.Small, Caption("story_skip"), TranslatedKeyCap("key_space")).Pin(Anchor.BottomRight, Space.Margin, Space.Margin))
        .With(new AudioSource { Clip = InterfaceSounds.Typing, PlayOnActivate = true });

    private static SceneObject Orders()
    {
        // Later children lie over earlier ones: the sweep has the panel's size, 400 by 156, and
        // covers it, while the skip button comes last and stays on top.
        var window = Box(Width, Height,
            Panel(Telemetry(out var callSign, "globe_operator").Tint(Palette.Teal).Height(20f),
                    Title(out var place).Height(48f),
                    Label(out var mission).Capitals().Tint(Palette.Amber).Height(30f))
                .Spaced(Space.Tiny).Accent(Palette.Teal).Size(Width, Height).Pin(Anchor.Left),
            Block(Palette.Teal.Faded(0.5f), 16f).Size(Width, Height).Pin(Anchor.Left).As(out Image sweep),
            IconButton("arrow-right", out var skip).Pin(Anchor.TopRight, Space.Small, Space.Small));
        window.With(new Clip()).With(new UIEarth
        {
            operatorName = callSign,
            missionName = mission,
            locationName = place,
            fillBar = sweep,
            debugSkipButton = skip.Owner,
            initialDelay = 0.1f,
            textDelay = 0.2f,
            textSpeed = 40f,
        }, out var panel);
        // Joined up last, because the panel exists only once the component has been attached
        // above.
        skip.Clicked.Add(panel.DebugSkipEarth);
        return window;
    }
}

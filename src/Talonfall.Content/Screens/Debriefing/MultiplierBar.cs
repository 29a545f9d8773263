using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Debriefing;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>The five zones under a swinging needle, and the button that stops it and then claims.</summary>
public static class MultiplierBar
{
    private const float Width = 720f, Height = 56f;

    // The needle's travel is fixed in its parent's units, so that parent is magnified to the bar's width.
    private static float Magnification => Px(Width) / UIMultiplier.Travel;

    public static SceneObject Build(UIClaimButton claim, out UIMultiplier bar)
    {
        bar = new UIMultiplier { uiClaimButton = claim, multiplierDuration = 0.9f };
        bar.beforeMultiply = InActionSlot(PrimaryButton(out var stop, ActionLabel("rewards_stop"))).Named("Stop");
        bar.afterMultiply = InActionSlot(PrimaryButton(out var take,
                ActionLabel("rewards_claim"), Row(0f, Heading().AsWritten().Showing("x"), Heading(out bar.claimMultiplyFeedback))))
            .Named("Claim").Padded(Space.Medium, 0f).Sounding(InterfaceSounds.Confirm);
        stop.Clicked.Add(bar.DoMultiplierClick);
        stop.Clicked.Add(bar.DoMultiplierRVAction);
        take.Clicked.Add(bar.Claim);
        return Layer(Zones(bar).Containing(Needle(out bar.multiplierPointer)), bar.beforeMultiply, bar.afterMultiply)
            .Named("Multiplier").With(bar).Inactive();
    }

    /// <summary>
    /// The switched-off look, which the working bar and the buttons cover. While the level offers no multiplier it says so, lest the
    /// claim seem to ignore it.
    /// </summary>
    public static SceneObject Idle(UIRewardPanel panel)
    {
        var locked = Row(Space.Small, Icon("lock-filled", 12f).Tint(Palette.Muted), Caption("rewards_multiplier_locked")).Named("Locked");
        return Layer(
                Row(Space.Small, Caption("rewards_multiplier"), locked).Pin(Anchor.TopLeft, Space.Large, Space.Medium),
                Zones(new UIMultiplier()).With(new CanvasGroup { Alpha = 0.25f }, new GreyEffect()),
                InActionSlot(Block(Palette.Ink.Faded(0.6f), cut: 12f)).Framed(Palette.Line))
            .With(new UIMultiplierLock { panel = panel, locked = locked });
    }

    public static SceneObject InActionSlot(SceneObject button) => button.Size(264f, 88f).Pin(Anchor.Right, Space.Large);

    public static SceneObject ActionLabel(string term) => Heading(term).Capitals(10f);

    private static SceneObject Zones(UIMultiplier bar)
    {
        var (outer, middle, centre) = (UIMultiplier.Travel / 2f - bar.mediumLimit, bar.mediumLimit - bar.bigLimit, 2f * bar.bigLimit);
        var raised = Color.Lerp(Palette.Track, Palette.Small, 0.16f);
        return Row(0f,
                Zone(outer, bar.smallMultiplier, Palette.Track, Label(out bar.smallMultiplierLeft)),
                Zone(middle, bar.mediumMultiplier, raised, Heading(out bar.mediumMultiplierLeft).Tint(Palette.Gold)),
                Zone(centre, bar.bigMultiplier, Palette.Gold, Title(out bar.bigMultiplierMiddle).Tint(Palette.Ink)),
                Zone(middle, bar.mediumMultiplier, raised, Heading(out bar.mediumMultiplierRight).Tint(Palette.Gold)),
                Zone(outer, bar.smallMultiplier, Palette.Track, Label(out bar.smallMultiplierRight)))
            .Pin(Anchor.BottomLeft, Space.Large, Space.Large);
    }

    private static SceneObject Zone(float units, float value, Color color, SceneObject label) => Box(Width * units / UIMultiplier.Travel, Height,
        Block(color).Fill(new Padding(2f, 0f)).Gradient(CornerColors.Vertical(Color.White, new Color(0.85f, 0.85f, 0.85f))),
        label.AsWritten().Showing($"x{value}"));

    private static SceneObject Needle(out Transform pointer)
    {
        var needle = Box(20f, 56f,
            Block(Palette.Ink).Size(7f, 46f).Pin(Anchor.Bottom),
            Block(Color.White).Size(3f, 46f).Pin(Anchor.Bottom),
            Disc(20f, Color.White).Set<Image>(head => head.Shape = Shape.Polygon(3)).Pin(Anchor.Center, 0f, -22f).Turned(0f, 0f, 180f));
        var holder = Gap(0f).Containing(needle.Scaled(1f / Magnification)).As(out RectTransform rest);
        // The needle bobs up by 20 of these units, so it rests low enough that its head never reaches the caption.
        rest.AnchoredPosition = new Vector2(-UIMultiplier.Travel / 2f, -10f);
        pointer = rest;
        return Gap(0f).Pin(Anchor.Center).Scaled(Magnification).Containing(holder);
    }
}

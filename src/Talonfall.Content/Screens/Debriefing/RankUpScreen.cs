/*
 * Builds the promotion view: a stage with the new rank's badge, a plain prize wheel and a golden
 * one, and a weapon panel that starts inactive. Build makes the golden wheel first, because the
 * plain one keeps a reference to it, and then gives the stage and the weapon panel to UIRankUp.
 * One helper builds both wheels, joining prizes, disc, cursor and spin button to a UIWheel. It
 * returns that component, and Build reaches the scene object through Owner. Hiding the view rearms
 * the wheels and buttons for the next promotion.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Screens.WeaponBay;
using Talonfall.Content.Sounds;
using Talonfall.Debriefing;
using Talonfall.Ranks;
using Talonfall.Rewards;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>A promotion: the new badge beside the wheels, and then the weapon that it may have brought.</summary>
public static class RankUpScreen
{
    private const float Diameter = 480f;
    /// <summary>
    /// Eight segments take 360 / 8 = 45 degrees each. The count has to stay even, or two wedges of
    /// the same shade meet where the circle closes.
    /// </summary>
    private const int SegmentCount = 8;

    /// <summary>The plain wheel's segments that follow its weapon.</summary>
    private static readonly int[] Credits = [200, 500, 300, 1000, 250, 750, 400];

    public static SceneObject Build()
    {
        var golden = GoldenWheel(out var goldenSpin);
        var plain = PlainWheel(golden, out var plainSpin);
        var promotion = Stage(
            Column(Space.Large,
                Column(0f, Caption("rank_up_caption").Tint(Palette.Teal), Title("rank_up").FontSize(60f)).Centered(),
                RankBars.Portrait()).Centered().Pin(Anchor.Center, -320f),
            plain.Owner,
            golden.Owner);
        var weapon = NewWeapon(plain, golden);
        return View(new UIView { viewName = UIRank.RankUpView, overlay = true }, Backdrop.Solid, Block(Color.Clear).Fill().Wash(Palette.Teal), promotion, weapon)
            .With(new UIRankUp { newWeapon = weapon, currencyReward = promotion }, new UIViewListener { OnHide = { Rearm } });

        // Done while hidden, so that no wheel opens before its turn.
        void Rearm()
        {
            // The golden spin button is set active inside its inactive wheel, so it is ready once
            // the wheel itself is shown.
            golden.Owner.SetActive(false);
            foreach (var part in (SceneObject[])[plain.Owner, promotion, plainSpin, goldenSpin])
                part.SetActive(true);
        }
    }

    /// <summary>
    /// One weapon and seven credit prizes make eight, which has to equal SegmentCount: a ninth
    /// prize would stand at 8 * 45 = 360 degrees, on top of the first.
    /// </summary>
    private static UIWheel PlainWheel(UIWheel golden, out SceneObject spin) => Wheel(
        new UIWheel { goldenWheel = golden, goldenWheelAB = Catalog.Get<KeelBool>("goldenWheel") }, Palette.Teal, "wheel_spin", out spin,
        [WeaponPrize(), .. Credits.Select(CurrencyPrize)]);

    private static UIWheel GoldenWheel(out SceneObject spin)
    {
        var tracks = new RewardTracksSelector { rewardTracks = [Catalog.Get<RewardTrack>("golden-wheel")] };
        var wheel = Wheel(new UIWheel { isGoldenWheel = true, goldWheelRewardTracksSelector = tracks }, Palette.Gold, "wheel_spin_golden", out spin,
            Enumerable.Repeat(0, SegmentCount).Select(CurrencyPrize));
        // These are the same prize objects as in rewards, without the first, so Wheel must have
        // filled rewards already.
        wheel.goldenWinRewardSpots = wheel.rewards[1..];
        return wheel;
    }

    private static UIWheel Wheel(UIWheel wheel, Color color, string spinTerm, out SceneObject spin, IEnumerable<UIWheelReward> prizes)
    {
        // The spin is cut short a little before its aim, at just the speed that the settle takes over with.
        (wheel.spinDuration, wheel.spinAngleOffset) = (3.5f, 0f);
        wheel.spinEase = new Curve(new CurveKey(0f, 0f, 3f, 3f), new CurveKey(1f, 1f));
        // The golden wheel passes a lazy query. It is run once here, since a second run for the
        // disc would create other prize objects than those the wheel holds.
        wheel.rewards = [.. prizes];
        var disc = Box(Diameter, Diameter, Enumerable.Range(0, SegmentCount).Select(place => Wedge(place, color)))
            .Containing(wheel.rewards.Select((prize, place) => prize.Owner.Turned(0f, 0f, place * 360f / SegmentCount)));
        // The cursor sits on the lower rim, 240 below the centre. An unturned segment has its face
        // on that side, so the prize at place 0 starts at the cursor.
        var cursor = Box(48f, 48f, Pointer(56f, Palette.Ink), Pointer(44f, Palette.Amber)).Pin(Anchor.Center, 0f, -Diameter / 2f);
        (wheel.rotateParent, wheel.cursor) = (disc.Transform, cursor.Transform);
        var button = spin = PrimaryButton(spinTerm, out var control, "refresh").Named("Spin").Size(320f, 64f).Sounding(InterfaceSounds.Confirm);
        // The press hides the button, so it gives one spin until Rearm shows it again. The handler
        // uses the local name because a lambda cannot capture an out parameter.
        control.Clicked.Add(() => button.SetActive(false));
        control.Clicked.Add(wheel.Spin);
        Box(Diameter, Diameter,
                Disc(Diameter + 24f, Palette.Panel), Disc(Diameter + 24f, color, 3f),
                disc,
                Disc(112f, Palette.Ink), Disc(112f, color, 2f), Icon("emblem", 64f).Pin(Anchor.Center, 0f, 6f),
                cursor,
                button.Pin(Anchor.Bottom, 0f, -100f))
            .Named("Wheel").Pin(Anchor.Center, 260f, -20f).With(wheel);
        return wheel;
    }

    /// <summary>
    /// A wedge is turned half a segment further than its prize, so that the prize falls on the
    /// middle of the fill and not on its edge: at place 1 the prize stands at 45 degrees and the
    /// wedge at 67.5.
    /// </summary>
    private static SceneObject Wedge(int place, Color color) =>
        Disc(Diameter, Color.Lerp(Palette.Ink, color, place % 2 == 0 ? 0.26f : 0.1f))
            .Set<Image>(wedge => wedge.FillAmount = 1f / SegmentCount).Turned(0f, 0f, (place + 0.5f) * 360f / SegmentCount);

    private static SceneObject Pointer(float size, Color color) =>
        Disc(size, color).Set<Image>(image => image.Shape = Shape.Polygon(3)).Turned(0f, 0f, 180f);

    private static UIWheelReward CurrencyPrize(int amount)
    {
        var prize = new UIWheelReward { currencyReward = amount };
        // The gift stands for a type of reward that has no picture of its own.
        var icon = CurrencyIcon(nameof(CurrencyType.Soft), out prize.currencySprite, 52f).Set<Image>(image => image.Sprite = Pictures.Get("gift"));
        return Segment(prize, icon, Heading(out prize.currencyText).AsWritten());
    }

    private static UIWheelReward WeaponPrize() => Segment(new UIWheelReward { rewardType = RewardType.Weapon },
        Icon("current-location", 52f).Tint(Palette.Amber), Figure("wheel_weapon").Capitals());

    /// <summary>
    /// The root has no size and the face hangs 160 below it, so turning the root swings the face
    /// around the wheel. Attaching the prize to the root is what makes prize.Owner the object that
    /// Wheel turns.
    /// </summary>
    private static UIWheelReward Segment(UIWheelReward prize, params IEnumerable<SceneObject> face) =>
        Gap(0f).Named("Segment").Containing(Column(Space.Tiny, face).Centered().Pin(Anchor.Center, 0f, -160f)).With(prize).Get<UIWheelReward>();

    private static SceneObject NewWeapon(UIWheel plain, UIWheel golden)
    {
        var panel = WeaponPanel.ForShow(out var viewer).Pin(Anchor.Center, 260f, 16f).With(new CanvasGroup(), new Entrance()).Containing(
            Column(Space.Medium, Badge("current-location", Palette.Amber, 112f), Title("new_weapon").FontSize(60f).Wrapped().Centered().Size(440f, 150f))
                .Centered().Pin(Anchor.Center, -580f),
            Gap(Space.Tiny),
            PrimaryButton("continue", out var next, "arrow-right").Named("Continue").Sounding(InterfaceSounds.Confirm));
        // Both wheels share one viewer, so they have to exist before this panel is built.
        plain.viewer = golden.viewer = viewer;
        next.Clicked.Add(plain.Next);
        return panel.Inactive();
    }
}

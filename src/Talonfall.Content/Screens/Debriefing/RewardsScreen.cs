/*
 * Builds the view that follows a won mission: the kill log on the left, the earnings and the rank
 * card on the right, and a footer with the claim. One UIRewardPanel runs through all the methods,
 * and each writes the texts, targets and buttons it creates into the panel's fields as the layout
 * is put together. The panel is attached to the view's content last, when those fields are filled.
 * Showing the view also shows the currencies view and calls the panel's ResetView.
 */
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Debriefing;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>The kill log of a won mission, what it is worth, and the claim.</summary>
public static class RewardsScreen
{
    /// <summary>
    /// The right column has to come out as high as the kill log: earnings of 208 and a rank card of
    /// 176 leave 24 of the 408 for the gap between them. A change to one height needs a change to
    /// another.
    /// </summary>
    private const float Half = 588f, BodyHeight = 408f, RowHeight = 56f, BadgeRoom = 52f;

    public static SceneObject Build()
    {
        var panel = new UIRewardPanel
        {
            version = UIRewardPanel.Version.New,
            doRankAnimationOnClaim = true,
            rewardsMultiplierStatus = Game.Data.levelEndRewardsMultiplier,
            durationCurve = Curve.Eased((0f, 0.1f), (0.3f, 0.035f), (0.8f, 0.035f), (1f, 0.1f)),
            eventTemplate = EventRow(),
            softHardMultiplier = Chip(Palette.Red, Icon("skull", 20f), Label().Showing("x2")).Pin(Anchor.Center),
        };
        var view = new UIView { viewName = "Rewards", onShowShowUIViews = ["Currencies"], onShowEvent = { panel.ResetView } };
        return View(view, Backdrop.Dimmed, Stage(Page(
                Column(0f, Caption(out var campaign).Tint(Palette.Teal), Title("mission_complete")).Height(64f).Width(640f)
                    .With(new UICampaignTitle { title = campaign, followsWin = true }).Pin(Anchor.TopLeft, 0f, -80f),
                Row(Space.Large, KillLog(panel), Column(Space.Large, Earnings(panel), RankBars.Card(out panel.uiRank).Height(176f)).Width(Half)),
                Footer(panel))
            .Fill(new Padding(Space.Margin, 112f, Space.Margin, Space.Margin))).With(panel));
    }

    // The rows start below the window and rise into it, as from a printer.
    private static SceneObject KillLog(UIRewardPanel panel) => Panel(
            Row(Caption("rewards_event").Wide(), Caption("rewards_points")),
            Divider(),
            Node("Window").Tall().With(new Clip()).Containing(
                Node("Slot").Height(0f).Dock(Anchor.Bottom).Containing(
                    Column(0f).Dock(Anchor.Top).Padded(new Padding(BadgeRoom, 0f, 0f, 0f)).As(out panel.eventParent)),
                Gap(0f).Pin(Anchor.Bottom, 0f, RowHeight / 2f).As(out panel.eventTarget),
                Gap(0f).Pin(Anchor.Top, 0f, RowHeight).As(out panel.fadeStartTarget),
                Gap(0f).Pin(Anchor.Top, 0f, -RowHeight / 2f).As(out panel.fadeEndTarget)))
        .Size(Half, BodyHeight).Padded(new Padding(Space.Large, 20f, Space.Large, 16f)).Spaced(Space.Small);

    /// <summary>
    /// The template for one line of the kill log. It is handed to the panel and not placed in the
    /// layout, so the log starts empty.
    /// </summary>
    private static SceneObject EventRow()
    {
        // The badge hangs 52 to the left of its row, in the padding of the same width that KillLog
        // gives the column. Without that padding the window's clip would cut it off.
        var badge = Badge("focus-2", Palette.Red).Pin(Anchor.Left, -BadgeRoom);
        // EventBadge takes the icon from the badge's first child, so this relies on Badge putting
        // its icon there.
        return Body().FontSize(24f).Height(RowHeight).Aligned(Anchor.Left)
            .Containing(Label().Pin(Anchor.Right), badge, Divider().Dock(Anchor.Bottom))
            .With(new CanvasGroup(), new EventBadge { plate = badge.Get<Image>(), icon = badge.Transform.Children[0].Get<Image>() });
    }

    private static SceneObject Earnings(UIRewardPanel panel) => Row(Space.Large,
        Earning("credits", Palette.Amber, out panel.levelCurrency)
            .Containing(Box(72f, 36f).Pin(Anchor.TopRight, 12f, 12f).As<RectTransform>(out panel.softMultipliersParent)),
        Earning("experience", Palette.Teal, out panel.xp));

    /// <summary>
    /// The kind names both the icon and the caption's term, so "credits" also needs a term
    /// "rewards_credits". Two of these panels and the gap between them fill Half exactly.
    /// </summary>
    private static SceneObject Earning(string kind, Color color, out Text amount) => Panel(
            Icon(kind, 56f),
            Box(240f, 72f, Title(out amount).AsWritten().FontSize(64f).Tint(color).Centered().Fill()),
            Caption($"rewards_{kind}"))
        .Spaced(Space.Tiny).Centered().Size((Half - Space.Large) / 2f, 208f).Wash(color);

    private static SceneObject Footer(UIRewardPanel panel)
    {
        // The claim component comes first because the button, its second label and the multiplier
        // bar are all tied to it.
        var claim = new UIClaimButton { homeDelay = 2.4f };
        panel.claimButton = MultiplierBar.InActionSlot(PrimaryButton(out claim.button,
                MultiplierBar.ActionLabel("rewards_claim"), Heading(out claim.textMeshRv).AsWritten().Inactive()))
            .Named("Claim").Padded(Space.Medium, 0f).Sounding(InterfaceSounds.Confirm).With(claim);
        claim.button.Clicked.Add(claim.ButtonClaim);
        panel.homeButton = SecondaryButton(out _, Icon("home", 16f), Caption("rewards_leave")).Named("Leave").Padded(12f, 0f).Height(28f)
            .Pin(Anchor.TopRight, Space.Large, -14f).Does(UIButton.Action.Home).Sounding(InterfaceSounds.Back);
        // The children are evaluated in order, but claimButton and homeButton are read as plain
        // fields, so both have to be assigned above.
        return Panel().Height(136f).Containing(
            MultiplierBar.Idle(panel),
            MultiplierBar.Build(claim, out panel.rewardsMultiplier),
            Payout(panel),
            panel.claimButton,
            panel.homeButton);
    }

    /// <summary>
    /// The payout starts inactive, and the panel keeps a reference to show it by. The blueprint row
    /// has a reference of its own, so it can be left out when the other two are shown.
    /// </summary>
    private static SceneObject Payout(UIRewardPanel panel) => Column(2f,
            Row(Space.Small, Icon("credits"), Label(out panel.completionRewardsLevelCurrency).Tint(Palette.Amber)),
            Row(Space.Small, Icon("experience"), Label(out panel.completionRewardsXP).Tint(Palette.Teal)),
            Row(Space.Small, Picture(out panel.blueprintTypeImage, 24f, 24f), Label(out panel.blueprintAmount)).As(out panel.blueprintInfos))
        .Width(120f).Pin(Anchor.Right, 304f).Inactive().As(out panel.completionRewardPanel);
}

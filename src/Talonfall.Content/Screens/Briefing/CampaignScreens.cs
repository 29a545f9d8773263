/*
 * Builds the two campaign views, "CampaignStart" and "CampaignStop", round one shared poster with
 * a picture on one side and a column of text on the other. Out arguments carry the title and
 * picture from the layout to the component attached at the end of the chain; C# evaluates the
 * layout before that last call, so both are set by then. The opening view names "Currencies" among
 * the views to show, the closing one among those to hide. The opening leads on through the launch
 * button's component, the closing through a button that opens "Rewards".
 */
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The posters that open and close a campaign.</summary>
public static class CampaignScreens
{
    /// <summary>
    /// A 16:9 frame: 704 wide gives 704 * 9 / 16 = 396 high.
    /// </summary>
    private const float PosterWidth = 704f, PosterHeight = PosterWidth * 9f / 16f;

    public static SceneObject Start() => View(new UIView { viewName = "CampaignStart", onShowShowUIViews = ["Currencies"] }, Backdrop.Dimmed,
            TopBar(Back()),
            Poster(out var picture,
                Section("campaign_new", Palette.Amber),
                CampaignTitle(out var title),
                Body("campaign_rules").Tint(Palette.Muted).FontSize(18f),
                Spacer(),
                CampaignTrack.Build(out _, UICampaignProgress.AnimationType.None),
                Launch()))
        .With(new UICampaignStart { title = title, illustration = picture });

    public static SceneObject Stop() => View(new UIView { viewName = "CampaignStop", onShowHideUIViews = ["Currencies"] }, Backdrop.Dimmed,
            Poster(out var picture,
                Section("campaign_complete", Palette.Teal),
                CampaignTitle(out var title),
                Row(Space.Medium, Badge("trophy", Palette.Gold, 56f), Body("campaign_praise").Tint(Palette.Muted).FontSize(18f).Width(280f)),
                Spacer(),
                CampaignTrack.Build(out _, UICampaignProgress.AnimationType.None),
                PrimaryButton("continue", out _, "arrow-right").Named("Continue").Height(64f).Opens("Rewards").Sounding(InterfaceSounds.Confirm)))
        .With(new UICampaignStop { title = title, illustration = picture });

    /// <summary>
    /// The text column is given the picture's height, 396, so both sides end level. With the gap of
    /// 32 the row comes to 704 + 32 + 360 = 1096 wide; a longer list of children has to fit the
    /// same 396.
    /// </summary>
    private static SceneObject Poster(out Image picture, params IEnumerable<SceneObject> side) => Panel(
            Row(32f, Picture(out picture, PosterWidth, PosterHeight).Framed(Palette.Line), Column(Space.Medium, side).Size(360f, PosterHeight)))
        .Tint(Palette.Panel.Faded(1f)).Pin(Anchor.Center, 0f, Space.Medium);

    /// <summary>
    /// The height is fixed, so a title that wraps does not push down the lines below it.
    /// </summary>
    private static SceneObject CampaignTitle(out Text title) => Title(out title).FontSize(54f).Wrapped().Height(140f);

    private static SceneObject Back() =>
        Row(Space.Medium, IconButton("arrow-left", out _).Named("Back").Does(UIButton.Action.Home).Sounding(InterfaceSounds.Back), Heading("campaign"));

    // The button vanishes when it has been paid, and uncovers the line behind it.
    private static SceneObject Launch() => Node("Launch Pad").Height(64f).Containing(
        Figure("campaign_launching").Capitals().Tint(Palette.Amber),
        PrimaryButton(out var button, ButtonLabel("campaign_launch"), Gap(Space.Tiny), Icon("bolt-filled", 22f), ButtonLabel(out var cost))
            .Named("Launch").Fill().Sounding(InterfaceSounds.Confirm)
            .With(new UICampaignStartButton { button = button, energyCost = cost, delay = 0.35f }));
}

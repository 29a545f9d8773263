/*
 * Checks that the interface stays inside its panels and the window. One test runs the whole screen
 * tour at two window sizes and collects the problems in an album. The other builds small fixtures
 * by hand and checks the overhang detector itself, both for faults it must tell and for layouts it
 * must let pass.
 */
using Talonfall.Content;
using Talonfall.Content.Screens.Kit;
using Workbench.Shots;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Journeys;

/// <summary>The screen tour without a window, in the two smallest windows of the shapes that the interface must fit.</summary>
public sealed class LayoutJourney
{
    /// <summary>
    /// Names that the tour must have recorded for each language; a missing one fails the test even
    /// when no layout problem was found.
    /// </summary>
    private static readonly string[] SponsorRooms =
        ["SponsorRoom", "SponsorRoom-spent", "SponsorRoom-pass", "ExecutiveSponsorRoom", "ExecutiveSponsorRoom-spent", "ExecutiveSponsorRoom-pass", "ShopItemViewer-room-pass"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_screen_of_the_tour_keeps_its_controls_and_labels_within_their_panels_and_the_window(int width, int height)
    {
        using var album = new Album(folder: null, (width, height));

        ScreenTour.Run(album);

        // Pairs each language with each of the seven rooms, so two languages would ask for
        // fourteen sights.
        var sponsorRooms = Localisation.Languages.SelectMany(language => SponsorRooms.Select(room => $"screens/{language.Code}/{room}"));
        // The larger set comes first: the album may hold other sights, but must hold all of these.
        Assert.Subset(album.Sights.ToHashSet(), sponsorRooms.ToHashSet());
        Assert.True(album.Problems.Count == 0, string.Join(Environment.NewLine, album.Problems));
    }

    // A panel of 200 × 120 in the middle of a 1280 × 720 window, and what it holds.
    [Theory]
    [InlineData("a button below the panel's bottom", "Panel/Last sticks out of Fixture/Panel by 32 px at the bottom")]
    [InlineData("words that run past their card", "Card/Words sticks out of Fixture/Panel/Card by")]
    [InlineData("a label half out of the window", "Stray sticks out of the window by 40 px at the left")]
    [InlineData("a tab pinned over the panel's edge", null)]
    [InlineData("a list scrolled past its window", null)]
    [InlineData("a button waiting off screen", null)]
    public void Only_what_sticks_out_of_its_panel_by_mistake_or_out_of_the_window_is_told(string fixture, string? fault)
    {
        using var game = new Driver(new AppSettings { Seed = 1 });
        GameContent.Load();
        // The label is 80 wide and pinned 40 left of the window's edge, hence the 40 px fault. The
        // tab is 28 high and raised by 14, so half of it lies above its panel, which is allowed.
        // The last arm serves the button waiting off screen, but would also catch a misspelt
        // fixture name, so a new case needs its own arm.
        Scenes.Spawn(ScreenCanvas("Fixture", fixture switch
        {
            "a button below the panel's bottom" => Panel(SecondaryButton("First", out _), SecondaryButton("Last", out _).Named("Last")).Size(200f, 120f),
            "words that run past their card" =>
                Panel(Card(Label().Showing("Far too many words for so small a card").Named("Words").Width(100f))).Size(200f, 120f),
            "a label half out of the window" => Label().Showing("Stray").Named("Stray").Width(80f).Pin(Anchor.Left, -40f),
            "a tab pinned over the panel's edge" => Panel(SecondaryButton("Tab", out _).Height(28f).Pin(Anchor.TopRight, 0f, -14f)).Size(200f, 120f),
            "a list scrolled past its window" => Panel(Node("Window").Size(150f, 60f).With(new Clip()).Containing(
                Column(SecondaryButton("Above", out _), SecondaryButton("Shown", out _), SecondaryButton("Below", out _)))).Size(200f, 120f),
            _ => Panel(SecondaryButton("Coming", out _).Pin(Anchor.Left, -2000f)).Size(200f, 120f),
        }));
        game.Run(0.1f);

        var faults = Overhangs.Faults().ToList();

        // With no fault expected, a single one fails the test. Otherwise one message containing
        // the expected text is enough, and further faults do not matter.
        Assert.True(fault is null ? faults.Count == 0 : faults.Exists(told => told.Contains(fault)), string.Join(Environment.NewLine, faults));
    }
}

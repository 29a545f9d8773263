/*
 * Builds a sample screen as one nested expression and keeps handles to the widgets that a test
 * works or reads. The constructor puts the section builders into a View under a top bar, and each
 * returns a finished SceneObject. Settings, Score and Actions are instance methods because they
 * fill public fields through out arguments, while the static builders keep nothing.
 * WindowInputTests spawns Root first and then shows the view by ViewName.
 */
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Tests.Screens;

/// <summary>One screen with every element of the kit on it.</summary>
public sealed class WidgetSheet
{
    public const string ViewName = "Sheet";

    /// <summary>
    /// Null only until the constructor has run: the builders it calls assign these through out
    /// arguments, so a field whose builder is dropped from the tree would stay null.
    /// </summary>
    public Button Claim = null!, Locked = null!;
    public Dropdown Quality = null!;
    public TextField CallSign = null!;
    public ScrollView Events = null!;
    public Slider Volume = null!;
    public SceneObject SoundSwitch = null!;

    public WidgetSheet() => Root = RootCanvas(View(ViewName, Backdrop.Solid,
        TopBar(IconButton("home", out _), Gap(0f), Heading().Showing("Widgets"), Spacer(), Counters()),
        PageUnderBar(Row(Space.Large, Loadout().Wide(5f), Settings().Wide(4f), Score().Wide(4f)).Stretching().Tall(), Actions())));

    public SceneObject Root { get; }

    /// <summary>
    /// Initialisers run before the constructor body, so this exists by the time Settings binds a
    /// switch to it.
    /// </summary>
    public KeelBool Sound { get; } = new() { defaultValue = true };

    /// <summary>
    /// Set serves as a hook inside the expression: its own argument goes unused, and the two
    /// counters taken by out receive their texts there.
    /// </summary>
    private static SceneObject Counters() => Row(Space.Small,
        Counter("credits", out var credits), Counter("gold", out _), Counter("energy", out var energy), Counter("ticket", out _),
        Gap(0f), IconButton("settings", out _))
        .Set<HorizontalLayout>(_ => (credits.Value, energy.Value) = ("12,480", "8<size=70%><#8FA3AD> / 10"));

    private static SceneObject Loadout()
    {
        var panel = Panel(
            Row(Chip("confirm", Palette.Red, "skull"), Label().Showing("x2 reward").Tint(Palette.Gold), Spacer(), KeyCap("E"), KeyCap("Space")),
            Column(Weapon("howitzer", "Howitzer", Palette.Big), Weapon("autocannon", "Autocannon", Palette.Medium)),
            Section("language_name", Palette.Small),
            Grid(3, 100f, 88f, Tile("rotary-gun").Highlight(out var chosen), Tile("laser"),
                Tile("bombing-run").Set<Button>(b => b.Interactable = false)))
            .Wash(Palette.Teal, 64f).Framed(Palette.Teal, 2f);
        chosen.SetActive(true);
        return panel;
    }

    private static SceneObject Weapon(string picture, string name, Color color) => Card(
        Row(
            Picture(Pictures.Get(picture), 160f, 64f),
            Column(0f, Caption().Showing("Slot").Tint(color), Label().Showing(name), Body().Showing("Level 4").Tint(Palette.Muted)).Wide(),
            UprightDivider(56f),
            Title().Showing("40").Tint(Palette.Green)))
        .Accent(color);

    /// <summary>
    /// Clickable is applied to the card itself, so Loadout can disable the button on the object
    /// this returns.
    /// </summary>
    private static SceneObject Tile(string picture) =>
        Card(Picture(Pictures.Get(picture), 100f, 40f), Body().Showing("Level 1")).Centered().Clickable(out _);

    private SceneObject Settings()
    {
        var panel = Panel(
            Title().Showing("Réglages"),
            Body().Showing("Fires one heavy shell that flattens <color=#FFB23E>buildings</color> and anything parked beside them."),
            Row(Figure().Showing("Sound").Wide(), Switch(Sound).As(out SoundSwitch), Switch(new KeelBool())),
            Row(Figure().Showing("Quality").Wide(), Choice(out Quality, 180f)),
            Row(Figure().Showing("Call sign").Wide(), Field(out CallSign, "continue", 180f)),
            Fader(out Volume),
            Segments(10, out var steps),
            Row(Bar(out var bar, Palette.Teal).Wide(), Telemetry().Showing("1240/2400 XP"), Disc(24f, Palette.Amber, 4f).As(out Image ring)));
        // Possible only now, since building the panel is what fills Quality.
        Quality.SetOptions(["Low", "Medium", "High"]);
        // The slice is a new array holding the same segments, so colouring its four entries lights
        // the first four of the ten on screen. The bar's 0.52 below is 1240/2400 rounded, to agree
        // with the label beside it.
        Array.ForEach(steps[..4], step => step.Color = Palette.Teal);
        (Volume.Value, bar.FillAmount, ring.FillAmount) = (0.7f, 0.52f, 0.7f);
        return panel;
    }

    /// <summary>
    /// Thirty rows of height 52 without gaps make 1560, which gives the list something to scroll.
    /// </summary>
    private SceneObject Score() => Panel(
        Row(Icon("rank", 56f), Column(0f, Caption().Showing("Rank 7").Tint(Palette.Teal), Label().Showing("Senior gunner").Capitals()).Wide(),
            Icon("experience", 40f)),
        ScrollList(out Events, Column(0f, Enumerable.Range(1, 30).Select(Event))));

    /// <summary>
    /// The zeros are appended as text: number 7 reads 700 and number 30 reads 3000.
    /// </summary>
    private static SceneObject Event(int number) =>
        Row(Badge("truck", Palette.Red), Figure().Showing("Vehicle destroyed").Wide(), Figure().Showing($"{number}00"))
        .Height(52f).Containing(Divider().Dock(Anchor.Bottom));

    private SceneObject Actions() => Row(Space.Small,
        TileButton("back", out _, "backpack"),
        TileButton("close", out _, "shopping-cart"),
        SecondaryButton("cancel", out _),
        SecondaryButton("cancel", out _).Set<Button>(button => button.Interactable = false),
        PrimaryButton("confirm", out Locked).Set<Button>(button => button.Interactable = false),
        PrimaryButton("continue", out Claim, "player-play-filled").Height(80f).Wide(2f).Shining());
}

using Keel.Currencies;
using Keel.Touch;
using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>
/// What lies under both views of a mission: the count of targets, the pointers and the stick. It is only ever hidden, never
/// deactivated, because the level writes to it before either view has been shown.
/// </summary>
public sealed class Sight
{
    public SceneObject Root { get; } = Layer(Pointers(), Stick(), TargetCount()).Named("Sight").With(new Canvas { Enabled = false });

    /// <summary>A view of the running mission, which brings the sight with it and puts the balances away.</summary>
    public SceneObject MissionView(string name, params IEnumerable<SceneObject> content) =>
        View(new UIView { viewName = name, onShowHideUIViews = [CurrencyManager.ViewName] }, Backdrop.None, content)
            .With(new UIViewListener { OnState = { Show } });

    private void Show(bool shown) => Root.Get<Canvas>().Enabled = shown;

    private static SceneObject TargetCount() => GameScreen.Instrument(Row(12f,
            Icon("target-mark", 16f), Label().FontSize(28f).Capitals(4f).With(new TargetsText())))
        .Named("Targets").Padded(Space.Large, 0f).Height(48f)
        .Set<Image>(plate => plate.Shape = new Shape { BottomLeft = Px(12f), BottomRight = Px(12f) })
        .Containing(Block(Palette.Red).Size(48f, 2f).Pin(Anchor.Bottom))
        .Framed(Color.Clear).Pin(Anchor.Top, 0f, Space.Large);

    // They keep clear of the instruments along the edges.
    private static SceneObject Pointers()
    {
        var smart = Pointer("Smart Pointer", "target-mark", Palette.Red).Inactive();
        return Layer(smart).Named("Pointers").Fill(new Padding(56f, 76f, 56f, 116f)).With(new PointerManager
        {
            pointerTemplate = Pointer("Threat Pointer", "threat-mark", Palette.Amber),
            smartPointer = smart.Get<UIPointer>(),
            autoSmartPointerUpdate = true,
            delayBetweenSmartPointerUpdate = 0.5f,
        });
    }

    private static SceneObject Pointer(string name, string icon, Color color) => Box(72f, 72f,
            Disc(32f, Palette.Ink.Faded(0.9f)).Containing(Icon(icon, 16f), Disc(29f, color, 2f)),
            Box(0f, 0f, Icon("pointer-arrow", 22f).Tint(color).Pin(Anchor.Center, 0f, -26f)).As(out RectTransform pivot))
        .Named(name).With(new UIPointer { targetType = UIPointer.TargetType.Manual, pointerPivot = pivot, followMargin = 8f });

    private static SceneObject Stick() => Box(140f, 140f,
            Disc(140f, Palette.Ink.Faded(0.18f)),
            Disc(140f, Palette.Text.Faded(0.55f), 2f),
            Disc(44f, Palette.Text.Faded(0.7f)).Containing(Disc(44f, Palette.Ink.Faded(0.6f), 2f)).As(out RectTransform knob))
        .Named("Stick").With(new CanvasGroup(), new UIJoystick { handle = knob });
}

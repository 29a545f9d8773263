using Engine.Audio;
using Keel.UI.Controls;
using Keel.UI.Views;
using Talonfall.Content.Sounds;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Kit;

/// <summary>Dresses an element, or makes it answer the player.</summary>
public static class Styling
{
    private const string FrameName = "Frame";

    extension(SceneObject element)
    {
        /// <summary>Colours the element's own text, icon or plate.</summary>
        public SceneObject Tint(Color color) => element.Set<Graphic>(graphic => graphic.Color = color);

        public SceneObject Gradient(CornerColors colors)
        {
            (element.Find<GradientEffect>() ?? element.Add<GradientEffect>()).Colors = colors;
            return element;
        }

        /// <summary>Changes one of the element's components, for what the kit has no word for.</summary>
        public SceneObject Set<T>(Action<T> change) where T : Component
        {
            change(element.Get<T>());
            return element;
        }

        /// <summary>A text that needs no translation.</summary>
        public SceneObject Showing(string value) => element.Set<Text>(text => text.Value = value);

        public SceneObject FontSize(float size) => element.Set<Text>(text =>
            (text.MinFontSize, text.MaxFontSize, text.FontSize) = (Px(size) * text.MinFontSize / text.MaxFontSize, Px(size), Px(size)));

        /// <param name="spacing">Between letters, in hundredths of their size.</param>
        public SceneObject Capitals(float spacing = 8f) =>
            element.Set<Text>(text => (text.Style, text.CharacterSpacing) = (text.Style | TextStyle.UpperCase, spacing));

        /// <summary>Keeps the letters' case, in a style that would make capitals of them.</summary>
        public SceneObject AsWritten() =>
            element.Set<Text>(text => (text.Style, text.CharacterSpacing) = (text.Style & ~TextStyle.UpperCase, 0f));

        public SceneObject Wrapped() => element.Set<Text>(text => text.Wraps = true);

        /// <summary>An ink rim, for a text that stands directly over the level.</summary>
        public SceneObject Outlined() => element.Set<Text>(text => (text.OutlineWidth, text.OutlineColor) = (0.07f, Palette.Ink));

        /// <summary>Draws a line around a plate, or changes the one it has.</summary>
        public SceneObject Framed(Color color, float width = 1f)
        {
            var frame = (element.Transform.FindChild(FrameName)?.Owner ?? Coat(element, FrameName, color)).Get<Image>();
            (frame.Color, frame.LineWidth) = (color, Px(width));
            return element;
        }

        /// <summary>A glow of a colour that fades down a plate from its top.</summary>
        /// <param name="height">Keeps it to the top of a tall plate.</param>
        public SceneObject Wash(Color color, float? height = null) => element.Wash(color, out _, height);

        public SceneObject Wash(Color color, out Image wash, float? height = null)
        {
            Coat(element, "Wash", color).Gradient(CornerColors.Vertical(Color.White.Faded(0.18f), Color.White.Faded(0f))).As(out wash);
            if (height is null)
                return element;

            wash.Owner.Dock(Anchor.Top).Height(height.Value);
            wash.Shape = wash.Shape with { BottomRight = 0f };
            return element;
        }

        /// <summary>A stripe down the left edge of a plate and a glow that fades away from it.</summary>
        public SceneObject Accent(Color color) => element.Accent(color, out _);

        /// <param name="parts">The glow and the stripe, for recolouring.</param>
        public SceneObject Accent(Color color, out Image[] parts)
        {
            var glow = Coat(element, "Glow", color).Gradient(CornerColors.Horizontal(Color.White.Faded(0.16f), Color.White.Faded(0f)));
            element.Containing(Node("Stripe").Width(3f).Dock(Anchor.Left).With(new Clip()).As(out var window));
            window.Containing(Block(color).Width(48f).Dock(Anchor.Left).As(out Image stripe));
            stripe.Shape = element.Get<Image>().Shape;
            parts = [glow.Get<Image>(), stripe];
            return element;
        }

        /// <summary>The teal line and wash of a chosen plate, inactive until a component switches it on.</summary>
        public SceneObject Highlight(out SceneObject highlight, float? washHeight = null)
        {
            highlight = Coat(element, "Highlight", Color.Clear).Wash(Palette.Teal, washHeight).Framed(Palette.Teal, 2f).Inactive();
            highlight.Transform.SiblingIndex = element.Transform.FindChild(FrameName)?.SiblingIndex ?? 0;
            return element;
        }

        public SceneObject Shining() => element.With(new ShineEffect());

        /// <summary>Lets the pointer through a plate, to whatever lies behind it.</summary>
        public SceneObject PassingPointer() => element.Set<Graphic>(graphic => graphic.CatchesPointer = false);

        /// <summary>Makes a button of a plate or any other element, with the looks and sounds of one.</summary>
        public SceneObject Clickable(out Button button) => element.Responsive().With(new Button(), out button)
            .With(new UIClickableAnimations { overrideSettings = true, duration = 0.08f, shrinkScale = 0.97f, disabledScale = 1f });

        /// <summary>Has a button show a view.</summary>
        public SceneObject Opens(string view) => element.With(new UIButton { view = view });

        /// <summary>Has a button go back, close its view, retry and so on.</summary>
        public SceneObject Does(UIButton.Action action) => element.With(new UIButton { action = action });

        /// <summary>Gives a control another sound than the click, or none.</summary>
        public SceneObject Sounding(AudioClip? clip) => element.Set<ControlSounds>(sounds => sounds.click = clip);

        /// <summary>Comes before the control itself, so that a click is heard even when it disables the control.</summary>
        internal SceneObject Responsive()
        {
            if (element.Find<Graphic>() is null)
                element.Add(new Image { Color = Color.Clear });

            element.Get<Graphic>().CatchesPointer = true;
            return element.With(new GreyEffect { Enabled = false, Tint = Palette.Theme.GetColor("Greyed") }, new AudioSource())
                .With(new ControlSounds { hover = InterfaceSounds.Hover, click = InterfaceSounds.Click })
                .With(new ControlLook { sheen = Coat(element, "Sheen", Color.Clear).Get<Image>() });
        }

        /// <summary>Turns the white icons and plain texts inside to ink, for a bright plate.</summary>
        internal SceneObject InInk()
        {
            foreach (var graphic in element.FindAllInChildren<Graphic>(includeInactive: true))
            {
                if (graphic.Color == Palette.Text || graphic.Color == Color.White)
                    graphic.Color = Palette.Ink;
            }

            return element;
        }
    }

    /// <summary>Adds a layer of the plate's own shape under its content.</summary>
    private static SceneObject Coat(SceneObject plate, string name, Color color)
    {
        var coat = Block(color).Named(name).Fill();
        coat.Get<Image>().Shape = plate.Find<Image>()?.Shape ?? Shape.Rectangle;
        plate.Containing(coat);
        coat.Transform.SiblingIndex = 0;
        return coat;
    }
}

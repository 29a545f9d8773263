/*
 * Checks how listeners carry the theme's colours, fonts, materials and sprites onto the elements
 * beside them, and which of an element's own settings survive. Tests change the loaded theme's
 * entries or a listener's properties, show the element in an InterfaceHost, and compare the
 * result. Font changes are announced through Theme.OnFontChange, which several tests call again to
 * show that applying the theme twice does no harm.
 */
using Keel.UI.Themes;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class ThemeTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    private UITheme Theme => _host.Data.UITheme!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The set difference leaves only the missing names, so a failure lists exactly which colours
    /// the theme lacks.
    /// </summary>
    [Fact]
    public void The_shipped_theme_has_the_colours_that_code_asks_for() =>
        Assert.Empty(new[] { "Disabled", "White", "Outline", "Modified", "Selected", "Success", "Error", "Prestige" }.Except(Theme.colors.Keys));

    /// <summary>
    /// Under a gradient the image itself turns white, so that the effect alone supplies the colour.
    /// Changing to a plain colour disables the effect but leaves it attached. An unknown name
    /// changes nothing, so Error stays.
    /// </summary>
    [Fact]
    public void An_image_goes_from_a_gradient_to_a_plain_colour_and_keeps_its_own_alpha()
    {
        var (image, listener) = (new Image { Alpha = 0.5f }, new UIColorListener { ColorName = "Primary Button", overrideAlpha = true });
        _host.Show(Box("Face", image, listener));
        Assert.Equal(Color.White with { A = 0.5f }, image.Color);
        Assert.Equal(Theme.colors["Primary Button"].color2, image.Get<GradientEffect>().Colors.BottomRight);

        listener.SetColor("Error");
        listener.SetColor("No such colour");

        Assert.Equal((Theme.GetColor("Error") with { A = 0.5f }, false), (image.Color, image.Get<GradientEffect>().Enabled));
    }

    /// <summary>
    /// The font is applied on showing and again by the explicit call; reversing twice would bring
    /// "25" back. Assigning another font name takes effect at once, with no step.
    /// </summary>
    [Fact]
    public void A_font_spares_overridden_settings_reverses_digits_only_once_and_follows_the_theme_again()
    {
        var text = new Text { Value = "ab 25", IsRightToLeft = true, FontSize = 12f };
        var listener = new UIFontListener { FontName = "Title", overrideSize = true };
        _host.Show(Box("Label", text, listener));

        Theme.OnFontChange();
        Assert.Equal(("ab 52", Theme.GetFont("Title"), false), (text.Value, text.Font, text.AutoSize));

        listener.FontName = "Telemetry";
        Assert.Equal(Theme.GetFont("Telemetry"), text.Font);
    }

    /// <summary>
    /// The kept parts are applied in sequence, not together. Saturation 1 put on black is lost
    /// because its value is 0, so keeping value 1 afterwards gives white. Combining both at once
    /// would have given red.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0f, 0f, 0f)]
    [InlineData(false, false, true, 1f, 1f, 1f)]
    [InlineData(false, true, true, 1f, 1f, 1f)]
    public void Kept_parts_of_an_elements_colour_rebuild_the_theme_colour_one_after_another(
        bool hue, bool saturation, bool value, float r, float g, float b)
    {
        // Black has no hue to hand on, so keeping the saturation of a red on it still leaves no colour.
        Theme.colors["Ink"] = new UITheme.ColorData { color1 = Color.Black };
        var image = new Image { Color = Color.Red };
        _host.Show(Box("Face", image, new UIColorListener { ColorName = "Ink", overrideHue = hue, overrideSaturation = saturation, overrideValue = value }));

        Assert.Equal(new Color(r, g, b, 1f), image.Color);
    }

    [Fact]
    public void A_localised_text_keeps_its_font_and_gets_the_theme_material_made_for_that_font_once()
    {
        var themed = Theme.fonts["Title"];
        var kept = themed.material;
        // The chained assignment puts the new material into the theme and into shown, so both
        // refer to the same object.
        var (own, shown) = (new Material { Name = "Own" }, themed.material = new Material { Name = "Title SDF Outline" });
        try
        {
            var (text, listener) = (new Text { Value = "ab", Font = Font.Default, Material = own }, new UIFontListener { FontName = "Title" });
            _host.Show(Box("Label", text, new LocalisedText(), listener));

            // The material's name joins the text's own "Own" with the last word of the theme's
            // "Title SDF Outline". A second font change and a direct request must both return this
            // same instance instead of making another.
            var made = text.Material!;
            Theme.OnFontChange();

            Assert.Equal((Font.Default, "Own Outline"), (text.Font, made.Name));
            Assert.NotSame(shown, made);
            Assert.Same(made, text.Material);
            Assert.Same(made, listener.GetFontMaterial(shown));
        }
        finally
        {
            themed.material = kept;
        }
    }

    /// <summary>
    /// The listener's second material replaces the first. A plain text receives that very object,
    /// while a localised one receives a different material made from it, whose name still ends in "
    /// Gold".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_given_to_the_listener_outlasts_theme_changes_and_is_made_for_a_localised_font(bool localised)
    {
        var (text, listener) = (new Text { Value = "ab", Font = Font.Default, Material = new Material { Name = "Own" } }, new UIFontListener { FontName = "Title" });
        _host.Show(localised ? Box("Label", text, new LocalisedText(), listener) : Box("Label", text, listener));
        var (first, second) = (new Material { Name = "Name SDF Plain" }, new Material { Name = "Name SDF Gold" });

        listener.material = first;
        Theme.OnFontChange();
        listener.material = second;
        Theme.OnFontChange();

        Assert.Same(listener.GetFontMaterial(second), text.Material);
        Assert.Equal((localised, " Gold"), (!ReferenceEquals(second, text.Material), text.Material!.Name[^5..]));
    }

    /// <summary>
    /// Five seconds at -90 degrees a second make -450, which is 270 within one turn; a lost sign
    /// would give 90. The tolerance of 4 degrees covers a couple of frames at 1.5 degrees each.
    /// </summary>
    [Fact]
    public void A_turning_sprite_keeps_its_speed_and_direction_beyond_a_full_turn()
    {
        Theme.sprites["Spinner"] = new() { animation = UITheme.SpriteData.SpriteAnimation.Rotate, rotateSettings = { speed = -90f } };
        _host.Show(Box("Spinner", new Image(), new UISpriteListener { SpriteName = "Spinner" }).As(out var spinner));

        _host.Run(5f);

        Assert.Equal(270f, spinner.Transform.LocalEulerAngles.Z, 4f);
    }
}

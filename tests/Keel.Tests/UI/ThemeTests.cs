using Keel.UI.Themes;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class ThemeTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    private UITheme Theme => _host.Data.UITheme!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_theme_has_the_colours_that_code_asks_for() =>
        Assert.Empty(new[] { "Disabled", "White", "Outline", "Modified", "Selected", "Success", "Error", "Prestige" }.Except(Theme.colors.Keys));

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

    [Fact]
    public void A_font_spares_overridden_settings_and_reverses_digits_only_once()
    {
        var text = new Text { Value = "ab 25", IsRightToLeft = true, FontSize = 12f };
        _host.Show(Box("Label", text, new UIFontListener { FontName = "Title", overrideSize = true }));

        Theme.OnFontChange();

        Assert.Equal(("ab 52", Theme.GetFont("Title"), false), (text.Value, text.Font, text.AutoSize));
    }

    [Fact]
    public void A_turning_sprite_keeps_its_speed_and_direction_beyond_a_full_turn()
    {
        Theme.sprites["Spinner"] = new() { animation = UITheme.SpriteData.SpriteAnimation.Rotate, rotateSettings = { speed = -90f } };
        _host.Show(Box("Spinner", new Image(), new UISpriteListener { SpriteName = "Spinner" }).As(out var spinner));

        _host.Run(5f);

        Assert.Equal(270f, spinner.Transform.LocalEulerAngles.Z, 4f);
    }
}

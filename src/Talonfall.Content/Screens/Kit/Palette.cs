/*
 * Looks each colour up in one shared theme at every read, with the property's own name as the key,
 * so renaming a property also changes the theme entry it asks for.
 */
using Keel.UI.Themes;

namespace Talonfall.Content.Screens.Kit;

/// <summary>The theme's colours by name, for recipes.</summary>
public static class Palette
{
    public static Color Ink => Theme.GetColor(nameof(Ink));
    public static Color Panel => Theme.GetColor(nameof(Panel));
    public static Color Line => Theme.GetColor(nameof(Line));
    public static Color Track => Theme.GetColor(nameof(Track));
    public static Color Text => Theme.GetColor(nameof(Text));
    public static Color Muted => Theme.GetColor(nameof(Muted));
    public static Color Amber => Theme.GetColor(nameof(Amber));
    public static Color Teal => Theme.GetColor(nameof(Teal));
    public static Color Red => Theme.GetColor(nameof(Red));
    public static Color Gold => Theme.GetColor(nameof(Gold));
    public static Color Green => Theme.GetColor(nameof(Green));
    public static Color Big => Theme.GetColor(nameof(Big));
    public static Color Medium => Theme.GetColor(nameof(Medium));
    public static Color Small => Theme.GetColor(nameof(Small));

    /// <summary>
    /// Loaded by the first read and kept; Elements also takes its fonts and button gradients from
    /// here.
    /// </summary>
    internal static UITheme Theme => field ??= UITheme.Load();

    /// <summary>
    /// Replaces the alpha and does not multiply it: Faded(1f) gives full opacity whatever the
    /// colour had before, as Popup does with Panel.
    /// </summary>
    public static Color Faded(this Color color, float alpha) => color with { A = alpha };
}

using System.Globalization;

namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <param name="language">A language's English name, such as "French".</param>
    public static CultureInfo? GetCultureFromLanguage(string language) =>
        Array.Find(CultureInfo.GetCultures(CultureTypes.AllCultures), culture => culture.EnglishName == language);

    /// <summary>The culture of the system's language, without its region.</summary>
    public static CultureInfo? GetCurrentCulture() =>
        GetCultureFromLanguage(CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName);

    public static string ToStringInvariant<T>(this T obj, string? format = null) =>
        obj is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : obj?.ToString() ?? "";
}

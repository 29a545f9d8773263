/*
 * Reads the field, formats its value, strips unwanted pieces and writes the result to the text. It
 * runs after each localisation, because a fresh translation brings the tag back.
 */
using System.Globalization;
using Keel.Debugging;
using Talonfall.Tuning;

namespace Talonfall.Widgets;

/// <summary>Shows a tuning value, alone or in the place of a tag in a translated text.</summary>
public sealed class UIHarrowsetFieldText : GameBehavior, ILocalisationListener
{
    public HarrowsetField harrowsetField = new();
    public string prefix = "", suffix = "";

    /// <summary>For numbers.</summary>
    public string format = "";

    /// <summary>Pieces to leave out, with commas between them.</summary>
    public string remove = "";

    [Get]
    public LocalisedText? localize;
    public string replaceTag = "<1>";
    [Get]
    public Text? text;

    public void Refresh()
    {
        if (text is null || harrowsetField.GetValue() is not { } value)
            return;

        var shown = prefix + Written(value) + suffix;
        // The prefix and suffix are stripped too, as they are already joined: "1.50 m" with " ,m"
        // to remove becomes "1.50".
        foreach (var piece in remove.Split(',', StringSplitOptions.RemoveEmptyEntries))
            shown = shown.Replace(piece, "");

        // Beside a LocalisedText only the tag is swapped; without one, or with an empty tag, the
        // whole text is overwritten.
        if (localize is null || replaceTag is "")
            text.Value = shown;
        else
            text.Replace(replaceTag, shown);
    }

    public void OnBeforeLocalize()
    {
    }

    public void OnLocalize() => Refresh();

    void ILocalisationListener.OnBeforeLocalise() => OnBeforeLocalize();

    void ILocalisationListener.OnAfterLocalise() => OnLocalize();

    private string? Written(object value) => value is float or int ? ((IFormattable)value).ToString(format, CultureInfo.CurrentCulture) : value.ToString();
}

/*
 * Turns a variable's value into the label's text. WriteCurrentValue picks the setter for the
 * variable's type, and the generic Refresh reaches the same setters with the in-between values of
 * a count. Number and vector setters format the value and hand it to Write, which, while the text
 * is enabled, records it as the start of the next count and passes the string to SetText. Strings
 * skip Write and need only that keelVar is set.
 */
namespace Keel.UI.Controls;

public partial class UIKeelVarText
{
    public AxisField axis;
    public string prefix = "";
    public string suffix = "";

    /// <summary>Pieces, separated by commas, that are taken out of the finished text.</summary>
    public string remove = "";
    public FormatType formatType = FormatType.KMB;

    /// <summary>The number format of <see cref="FormatType.Custom"/>.</summary>
    public string format = "";

    // The values last shown, where the next count starts. A vector that has never been shown is not counted to.
    private int? _previousInt = 0;
    private float? _previousFloat = 0f;
    private Vector2? _previousVector2;
    private Vector3? _previousVector3;

    public enum AxisField { all, x, y, z }

    public enum FormatType { Custom, KMB }

    public bool IsEnabled() => Label is not null && (Owner.ActiveInHierarchy || (callOnInitialization && !_callOnInitialization));

    public void SetText(string str)
    {
        var text = prefix + str + suffix;
        // Pieces go one after another, out of prefix and suffix too, and are not trimmed: "a, b"
        // takes out "a" and then " b". A comma cannot be a piece, so the one between vector
        // components stays.
        foreach (var piece in remove.Split(',', StringSplitOptions.RemoveEmptyEntries))
            text = text.Replace(piece, "");

        // An unchanged text skips the label write, and with it onRefresh.
        if (Label is { } label && label.Value != text)
        {
            label.Value = text;
            if (callManually)
                onRefresh.Invoke();
        }
    }

    public void SetStringText(string str)
    {
        if (keelVar is not null)
            SetText(str);
    }

    public void SetFloatText(float value) => Write(GetFormattedString(value), value, ref _previousFloat);

    public void SetIntText(int value) => Write(GetFormattedString(value), value, ref _previousInt);

    /// <summary>
    /// AxisField.all is 0, so y minus x gives index 1. A Vector2 has no z: null leaves the label as
    /// it is, though Write still records the value.
    /// </summary>
    public void SetVector2Text(Vector2 value) => Write(
        axis switch
        {
            AxisField.all => GetFormattedString(value),
            AxisField.z => null,
            _ => GetFormattedString(value[axis - AxisField.x]),
        },
        value,
        ref _previousVector2);

    public void SetVector3Text(Vector3 value) =>
        Write(axis == AxisField.all ? GetFormattedString(value) : GetFormattedString(value[axis - AxisField.x]), value, ref _previousVector3);

    public string GetFormattedString(float value) => formatType == FormatType.KMB ? value.ToKMBFormat() : value.ToString(format);

    // A double holds every int exactly, and takes the same formats as a float.
    public string GetFormattedString(int value) => formatType == FormatType.KMB ? value.ToKMBFormat() : ((double)value).ToString(format);

    public string GetFormattedString(Vector2 value) => $"{GetFormattedString(value.X)}, {GetFormattedString(value.Y)}";

    public string GetFormattedString(Vector3 value) => $"{GetFormattedString(value.AsVector2())}, {GetFormattedString(value.Z)}";

    private void WriteCurrentValue(KeelAsset asset)
    {
        switch (asset)
        {
            case KeelFloat number:
                SetFloatText(number.value);
                break;
            case KeelInt number:
                SetIntText(number.value);
                break;
            case KeelVector2 vector:
                SetVector2Text(vector.value);
                break;
            case KeelVector3 vector:
                SetVector3Text(vector.value);
                break;
            default:
                SetStringText(asset.GetStringValue());
                break;
        }
    }

    private void Write<T>(string? text, T value, ref T? previous) where T : struct
    {
        // A disabled text must not move the start: if 10 was shown and 50 arrives meanwhile, the
        // next count still begins at 10.
        if (IsEnabled())
        {
            previous = value;
            if (text is not null)
                SetText(text);
        }
    }
}

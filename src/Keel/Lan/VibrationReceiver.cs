using System.Globalization;
using Keel.Feedbacks.Vibrations;

namespace Keel.Lan;

/// <summary>Plays the haptic patterns that the desktop tool asks for. What does not parse is logged and ignored.</summary>
public sealed class VibrationReceiver : Component
{
    /// <param name="text">A pattern's exact name, or its number.</param>
    public void ReceiveHapticData(string text)
    {
        if (Pattern(text) is { } pattern)
            VibrationManager.HapticVibrate(pattern);
        else
            Ignore(text);
    }

    /// <summary>Three numbers and a pattern, joined by "-". They are only logged.</summary>
    public void ReceiveContinuousHapticData(string text)
    {
        Log.Info($"ReceiveContinuousHapticData {LANClient.Printable(text)}", this);
        if (text.Split('-') is [var first, var second, var third, var kind, ..]
            && (Number(first), Number(second), Number(third), Pattern(kind)) is ({ } a, { } b, { } c, { } pattern))
            Log.Info(FormattableString.Invariant($"{a} {b} {c} {pattern}"), this);
        else
            Ignore(text);
    }

    public void StopContinuousHaptic() => Log.Info("StopContinuousHaptic ", this);

    private static HapticTypes? Pattern(string text) => Enum.TryParse<HapticTypes>(text, out var pattern) && Enum.IsDefined(pattern) ? pattern : null;

    // The tool writes a point. Read in the phone's own format, "0.5" would be 5 on a phone whose language writes a comma.
    private static float? Number(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    private void Ignore(string text) => Log.Warning($"VibrationReceiver - Not understood: {LANClient.Printable(text)}", this);
}

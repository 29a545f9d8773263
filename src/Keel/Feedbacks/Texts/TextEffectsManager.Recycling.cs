using System.Globalization;

namespace Keel.Feedbacks.Texts;

public static partial class TextEffectsManager
{
    private static readonly Dictionary<(FeedbackObject? Feedback, SceneObject? Target), RecycledText> _recycledTexts = [];

    static TextEffectsManager() => Statics.OnReset(_recycledTexts.Clear);

    /// <summary>Enters a text as the one its feedback shows on its target, taking over from the last if the effect recycles.</summary>
    private static void Recycle(TextEffectsData data, Text text)
    {
        var key = (data.feedbackObject, data.target);
        var isNumber = float.TryParse(text.Value, CultureInfo.InvariantCulture, out var number);
        if (!data.recycleText || !_recycledTexts.TryGetValue(key, out var last))
        {
            // The sum starts from the number this text shows. Counting it as showing the next one's number instead would make 3 and
            // then 5 read 10.
            _recycledTexts[key] = new RecycledText(data, RecycleCount: 0, number);
            return;
        }

        Remove(last.Run);
        var next = _recycledTexts[key] = new RecycledText(data, last.RecycleCount + 1, last.Sum + number);
        if (data.addValue && isNumber)
            text.Value = next.Sum.ToString(CultureInfo.InvariantCulture);
        data.Shift(data.positionRecycledOffset * next.RecycleCount);
    }

    private static void RemoveRecycledText(TextEffectsData data)
    {
        var key = (data.feedbackObject, data.target);
        if (_recycledTexts.GetValueOrDefault(key)?.Run == data)
            _recycledTexts.Remove(key);
    }

    private sealed record RecycledText(TextEffectsData Run, int RecycleCount, float Sum);
}

/*
 * Builds tweens that animate rects, graphics, labels and controls of the interface. Each method
 * hands Tweens a target, a getter, a setter, an end value and a duration, and returns the tween
 * for the caller to hold. Nothing is stored here: the lambdas capture the component and go through
 * its properties whenever they are called.
 */
namespace Engine.Interface;

/// <summary>Tweens of the interface's types. Each has the thing it changes as its target.</summary>
public static class InterfaceTweens
{
    extension(RectTransform rect)
    {
        public ValueTween<Vector2> AnchoredMoveTo(Vector2 position, float duration) =>
            Tweens.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration);

        // The setter reads the position afresh and replaces X alone, so a Y changed meanwhile is
        // kept: writing 30 over (10, 5) gives (30, 5).
        public ValueTween<float> AnchoredMoveXTo(float x, float duration) =>
            Tweens.To(rect, () => rect.AnchoredPosition.X, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }, x,
                duration);

        public ValueTween<float> AnchoredMoveYTo(float y, float duration) =>
            Tweens.To(rect, () => rect.AnchoredPosition.Y, value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }, y,
                duration);

        public ValueTween<Vector2> SizeTo(Vector2 sizeDelta, float duration) =>
            Tweens.To(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, duration);
    }

    extension(Graphic graphic)
    {
        public ValueTween<Color> ColorTo(Color color, float duration) =>
            Tweens.To(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

        public ValueTween<float> FadeTo(float alpha, float duration) =>
            Tweens.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);
    }

    /// <summary>
    /// These write Text.Value directly, so a LocalisedText that still has a term overwrites the
    /// result when the language changes. Count starts from its argument, since the label holds
    /// formatted words and not a number.
    /// </summary>
    extension(Text text)
    {
        /// <summary>Counts through whole numbers, written with thousands separators unless a format is given.</summary>
        public ValueTween<int> Count(int from, int to, float duration, Func<int, string>? format = null) =>
            Tweens.To(text, () => from, value => text.Value = format?.Invoke(value) ?? value.ToString("N0"), to, duration);

        public ValueTween<string> TypeTo(string value, float duration, bool richText = true, string? scramble = null) =>
            Tweens.Type(text, () => text.Value, typed => text.Value = typed, value, duration, richText, scramble);
    }

    /// <summary>
    /// HitTest.At weighs alpha only with visibleOnly set, so a group at 0 can still catch the
    /// pointer while BlocksPointer is true.
    /// </summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    public static ValueTween<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);

    public static ValueTween<float> ValueTo(this Slider slider, float end, float duration) =>
        Tweens.To(slider, () => slider.Value, value => slider.Value = value, end, duration);
}

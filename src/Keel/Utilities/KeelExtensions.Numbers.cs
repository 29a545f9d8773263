/*
 * Maps floats between ranges, rounds them to multiples and writes numbers as text. The int and
 * float overloads convert their argument and pass it on, so the rules stand in one overload of
 * each. The text forms work by thresholds or remainders, and there the order of the cases decides
 * the result.
 */
namespace Keel.Utilities;

public static partial class KeelExtensions
{
    private static readonly string[] MagnitudeSuffixes = ["", "K", "M", "B", "T"];

    /// <summary>
    /// Must stay in descending order with the subtractive pairs in between, because ToRomanNumerals
    /// takes the largest value that fits: 1994 gives M, CM, XC, IV.
    /// </summary>
    private static readonly (int Value, string Numeral)[] RomanNumerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>Carries a value from the range <paramref name="from1"/>..<paramref name="to1"/> over to the second range.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2, bool clampValue = false)
    {
        if (clampValue)
            value = Maths.Clamp(value, from1, to1);

        // 5 from 0..10 to 100..200 is 100 * 0.5 + 100 = 150. The source bounds must differ, or the
        // division by zero yields infinity or NaN.
        return (to2 - from2) * value.NormalizeValue(from1, to1) + from2;
    }

    public static float Remap(this int value, float from1, float to1, float from2, float to2, bool clampValue = false) =>
        Remap((float)value, from1, to1, from2, to2, clampValue);

    public static float NormalizeValue(this float value, float minValue, float maxValue) => (value - minValue) / (maxValue - minValue);

    public static float GetRangedValueFromNormalized(this float value, float rangeMin, float rangeMax) =>
        rangeMin - (rangeMin - rangeMax) * value;

    public static float RandomSign(this float value) => Rng.Value() < 0.5f ? value : -value;

    /// <summary>
    /// A tie goes to the even multiple: with a step of 10, 5 becomes 0 and 15 becomes 20.
    /// </summary>
    public static float RoundToNearest(this float value, float round) => MathF.Round(value / round) * round;

    public static float RoundToCeiling(this float value, float round) => MathF.Ceiling(value / round) * round;

    public static float RoundToFloor(this float value, float round) => MathF.Floor(value / round) * round;

    /// <summary>Shortens numbers from 10,000 on to four digits and a suffix. It cuts and never rounds up: 99,999 is "99.99K".</summary>
    public static string ToKMBFormat(this long num)
    {
        decimal value = num;
        var magnitude = 0;
        for (; value >= 10_000 && magnitude < MagnitudeSuffixes.Length - 1; magnitude++)
            value /= 1000;

        // 1,234,567 stops at 1234.567 and gives "1,234K"; 123,456 gives "123.4K". Negative numbers
        // never enter the loop and are written in full.
        var (format, scale) = magnitude == 0 || value >= 1000 ? ("N0", 1) : value >= 100 ? ("0.#", 10) : ("0.##", 100);
        return (Math.Floor(value * scale) / scale).ToString(format) + MagnitudeSuffixes[magnitude];
    }

    public static string ToKMBFormat(this int num) => ToKMBFormat((long)num);

    public static string ToKMBFormat(this float num) => ToKMBFormat((long)num);

    /// <summary>
    /// The last two digits are tested first, so 111 gets "th" while 21 gets "st". Zero and negative
    /// numbers get no suffix.
    /// </summary>
    public static string ToOrdinalsFormat(this float num) => num + (num % 100f, num % 10f) switch
    {
        _ when num <= 0f => "",
        (11f or 12f or 13f, _) => "th",
        (_, 1f) => "st",
        (_, 2f) => "nd",
        (_, 3f) => "rd",
        _ => "th",
    };

    public static string ToOrdinalsFormat(this int num) => ToOrdinalsFormat((float)num);

    public static string ToRomanNumerals(this int number)
    {
        if (number is < 1 or > 3999)
        {
            Log.Error("Number must be between 1 and 3999.");
            return "";
        }

        var text = "";
        foreach (var (value, numeral) in RomanNumerals)
        {
            for (; number >= value; number -= value)
                text += numeral;
        }

        return text;
    }
}

/*
 * Checks the helpers that format numbers, match and rearrange texts, parse vectors, evaluate
 * boolean expressions, smooth rotations and swizzle vectors. Errors and warnings are read from the
 * host, where an expected error has to be announced before the call that logs it.
 */
using System.Globalization;

namespace Keel.Tests.Utilities;

public sealed class TextAndNumberTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Separators depend on the current culture, so each test starts from the invariant one, with a
    /// comma for thousands and a point for decimals.
    /// </summary>
    public TextAndNumberTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(99_999, "99.99K")]
    [InlineData(123_456, "123.4K")]
    [InlineData(9_999_999, "9,999K")]
    [InlineData(12_345_678, "12.34M")]
    [InlineData(10_000_000_000_000_000, "10,000T")]
    [InlineData(-12_345, "-12,345")]
    public void Short_numbers_are_cut_and_never_rounded_up(long number, string text) => Assert.Equal(text, number.ToKMBFormat());

    [Fact]
    public void Ordinals_and_roman_numerals_know_their_exceptions()
    {
        // Endings follow the last digit except for 11 to 13, so 12 and 111 take "th", and zero
        // gets no ending.
        Assert.Equal(["0", "1st", "12th", "22nd", "103rd", "111th"], new[] { 0, 1, 12, 22, 103, 111 }.Select(n => n.ToOrdinalsFormat()));

        _host.ExpectError("Number must be between 1 and 3999.");
        Assert.Equal(["MCMXCIV", "MMMCDXLIX", ""], new[] { 1994, 3449, 4000 }.Select(n => n.ToRomanNumerals()));
    }

    [Fact]
    public void Texts_are_matched_loosely_spaced_and_reversed()
    {
        Assert.Equal([true, true, false], new[] { "rifles", "a sniper", "riffle" }.Select(word => "sniper rifle".ContainsSubstring(word)));
        Assert.Equal("Max H P", "MaxHP".SpaceBeforeCapitalLetters());
        Assert.Equal("x)1 y(", "x(1 y)".ReverseNonLetterCharacters());
    }

    [Fact]
    public void Vectors_are_read_the_same_in_every_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        // German uses the comma for decimals, yet here it must still separate the parts. A part
        // that can't be read becomes 0, and exponents are accepted.
        Assert.Equal(new Vector3(1.5f, 0f, -30f), "(1.5, x, -3e1)".ToVector3());
        Assert.Equal(Vector2.Zero, "1,2,3".ToVector2());
        Assert.Equal("Wrong Vector2 format!", Assert.Single(_host.Logged).Message);
    }

    [Theory]
    [InlineData("True&&!False", true)]
    [InlineData("True || False && False", true)]
    [InlineData("!True || True", true)]
    [InlineData("!(True || True)", false)]
    [InlineData("(True || False) && False", false)]
    public void Boolean_expressions_follow_precedence(string expression, bool expected)
    {
        // In "True || False && False" the second operator binds tighter; working from left to
        // right would give false.
        Assert.True(KeelUtilities.TryEvaluateBooleanExpression(expression, out var result));
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData("", "Ill-formed expression: ")]
    [InlineData("True True", "Ill-formed expression: True True")]
    [InlineData("!!True", "Ill-formed expression: !  ! True")]
    [InlineData("(True", "Mismatched parentheses in expression: ( True")]
    [InlineData("True)", "Mismatched parentheses in expression: True )")]
    [InlineData("A&&True", "Unexpected token in expression: A A && True")]
    public void A_broken_expression_is_false_and_says_why(string expression, string error)
    {
        _host.ExpectError(error);

        // The messages quote the expression after blanks were put around its operators, hence "!
        // ! True" for "!!True".
        Assert.False(KeelUtilities.TryEvaluateBooleanExpression(expression, out var result));
        Assert.False(result);
    }

    [Fact]
    public void Rotations_are_smoothed_the_short_way_round_and_recover_from_a_bad_velocity()
    {
        _host.Step();
        var velocity = new Vector3(float.NaN);

        var turned = KeelUtilities.SmoothDampQuaternion(Quaternion.Euler(0f, 350f, 0f), Quaternion.Euler(0f, 10f, 0f), ref velocity, 0.1f);

        // The short way from 350 to 10 degrees leads up through 360, so the first step lands above
        // 350; the long way would land below. The NaN velocity must not spread into the result.
        Assert.InRange(turned.EulerAngles.Y, 350.1f, 359f);
    }

    [Fact]
    public void Every_swizzle_exists_and_spells_its_result()
    {
        Type[] classes = [typeof(Vector2Swizzles), typeof(Vector3Swizzles), typeof(Vector4Swizzles)];

        // Each place can take a component, 0 or 1, and a result has two to four places. Two
        // components give four choices: 16 + 64 + 256 = 336. Three give 25 + 125 + 625 = 775, and
        // four give 36 + 216 + 1,296 = 1,548.
        Assert.Equal([336, 775, 1548], classes.Select(type => type.GetMethods().Count(method => method.IsStatic)));
        Assert.Equal(new Vector4(1f, 5f, 0f, 6f), new Vector2(5f, 6f)._1x0y());
        Assert.Equal(new Vector2(8f, 7f), new Vector4(5f, 6f, 7f, 8f).wz());
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    /// <summary>True also for a text of white space only.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrWhiteSpace(str);

    /// <summary>Whether the two texts share a run of <paramref name="similarCharacterCount"/> characters.</summary>
    public static bool ContainsSubstring(this string str, string stringToCompare, int similarCharacterCount = 4)
    {
        var length = Math.Min(similarCharacterCount, stringToCompare.Length);
        for (var start = 0; start + length <= stringToCompare.Length; start++)
        {
            if (str.AsSpan().Contains(stringToCompare.AsSpan(start, length), StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    [return: NotNullIfNotNull(nameof(str))]
    public static string? ToUpperFirstCharacter(this string? str) => string.IsNullOrEmpty(str) ? str : char.ToUpper(str[0]) + str[1..];

    public static string SpaceBeforeCapitalLetters(this string str) =>
        string.Concat(str.Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart(' ');

    /// <summary>Turns commas into dots, whatever the name suggests, so that a typed number reads in the invariant culture.</summary>
    public static string ReplaceDotByComma(this string str) => str.Replace(',', '.');

    public static string Reverse(this string str) => string.Concat(Enumerable.Reverse(str));

    /// <summary>Reverses the order of digits and punctuation for a right-to-left label; letters and spaces keep their places.</summary>
    public static string ReverseNonLetterCharacters(this string str)
    {
        var signs = new Stack<char>(str.Where(IsSign));
        return string.Concat(str.Select(character => IsSign(character) ? signs.Pop() : character));

        static bool IsSign(char character) => !char.IsLetter(character) && !char.IsWhiteSpace(character);
    }

    /// <summary>Fills a tag such as "&lt;1&gt;" in the label; a right-to-left label gets the value reversed.</summary>
    public static void Replace(this Text textMesh, string tag, string value) =>
        textMesh.Value = textMesh.Value.Replace(tag, textMesh.IsRightToLeft ? value.Reverse() : value);
}

/*
 * Turns tagged text into a flat list with one entry for each shown character, carrying the size
 * and colour in force there. Parse hands each possible tag to Apply, which changes one of two
 * stacks and answers whether it understood the tag; the tops of the stacks style the characters
 * that follow. The stacks are reused, so an instance reads one text at a time.
 */
using System.Globalization;

namespace Engine.Interface;

/// <summary>A character and what the tags around it ask for. Its size is the text's size times the factor, plus the offset.</summary>
internal readonly record struct StyledCharacter(char Value, float SizeFactor, float SizeOffset, Color? Color);

/// <summary>Reads the size and colour tags of a text. Tags may stay unclosed; whatever is not a known tag is ordinary text.</summary>
internal sealed class RichText
{
    private readonly Stack<(float Factor, float Offset)> _sizes = new();
    private readonly Stack<Color> _colors = new();

    public void Parse(ReadOnlySpan<char> text, bool readsTags, bool upperCase, List<StyledCharacter> result)
    {
        result.Clear();
        _sizes.Clear();
        _colors.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            // For a size=50% tag, end is 9 and the slice has 8 characters; i += end then stops on
            // the closing bracket, which the loop steps over.
            if (readsTags && text[i] == '<' && text[i..].IndexOf('>') is > 1 and var end && Apply(text.Slice(i + 1, end - 1)))
            {
                i += end;
            }
            else if (text[i] != '\r')
            {
                var (factor, offset) = _sizes.TryPeek(out var size) ? size : (1f, 0f);
                var value = upperCase ? char.ToUpperInvariant(text[i]) : text[i];
                result.Add(new StyledCharacter(value, factor, offset, _colors.TryPeek(out var color) ? color : null));
            }
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "/size":
                _sizes.TryPop(out _);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case ['#', ..]:
                return PushColor(tag);
            default:
                return tag.StartsWith("color=") ? PushColor(tag[6..].Trim('"')) : tag.StartsWith("size=") && PushSize(tag[5..]);
        }
    }

    private bool PushSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return false;

        // The percent sign is tested first, so +50% is a factor of 0.5 and not an offset. Likewise
        // 150% gives (1.5, 0), +4 gives (1, 4), and 30 gives (0, 30), which ignores the text's own
        // size.
        _sizes.Push(value switch
        {
            [.., '%'] => (number / 100f, 0f),
            ['+' or '-', ..] => (1f, number),
            _ => (0f, number),
        });
        return true;
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        Color? color = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => new Color(1f, 1f, 0f),
            _ => value is ['#', ..] && Color.TryParse(value, out var parsed) ? parsed : null,
        };
        if (color is { } known)
            _colors.Push(known);

        // False makes Parse keep the tag as ordinary characters.
        return color.HasValue;
    }
}

namespace Keel.TweenSequences;

/// <summary>What stands in for the letters that a text step has not typed yet.</summary>
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,

    /// <summary>The characters of the step's <see cref="TweenSequenceData.optionalString"/>.</summary>
    Custom,
}

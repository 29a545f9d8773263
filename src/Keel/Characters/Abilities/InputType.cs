namespace Keel.Characters.Abilities;

/// <summary>Whether an input's length scales the speed.</summary>
public enum InputType
{
    /// <summary>Any input moves at full speed.</summary>
    Absolute,
    Relative,
}

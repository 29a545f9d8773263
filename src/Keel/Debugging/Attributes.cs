namespace Keel.Debugging;

/// <summary>Mirrors the member in a variable of the debug menu's tweak page, in debug builds.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class TweakAttribute : Attribute;

/// <summary>Shows the member's value on the debug menu's watch page, in debug builds.</summary>
/// <param name="round">The step that floats and vectors are rounded to; 0 leaves them as they are.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class WatchAttribute(float round = 0f) : Attribute
{
    public readonly float round = round;
}

/// <summary>Where the value of the marked field is to be found. Nothing reads it while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GetAttribute(GetStrategy strategy = GetStrategy.Self) : Attribute
{
    public GetStrategy Strategy { get; } = strategy;
}

public enum GetStrategy
{
    Self = 0,
    Parent = 1,
    Children = 2,
    ParentOnly = 3,
    ChildrenOnly = 4,
    Everywhere = 5,
}

namespace Keel.Characters.Abilities;

/// <summary>Whether an ability multiplies the character's speed or brings its own.</summary>
public enum SpeedType
{
    Factor,
    Override,
}

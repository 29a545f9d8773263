namespace Keel.Characters.Abilities;

/// <summary>Whose axes an input's direction is in: the character's or the world's.</summary>
public enum InputSpace
{
    Local,
    World,
}

namespace Keel.Characters.Abilities;

/// <summary>The animation ability that a game's characters carry.</summary>
public class AnimationsAbility : BaseAnimationsAbility;

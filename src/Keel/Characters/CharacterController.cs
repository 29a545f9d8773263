namespace Keel.Characters;

/// <summary>The controller that states, abilities and input sources look for among their parents.</summary>
public class CharacterController : BaseCharacterController;

using Engine.Navigation;
using Keel.Characters;
using Keel.Characters.Abilities;
using Keel.Characters.Inputs;

namespace Keel.Tests.Characters;

/// <summary>Characters that walk where their input source steers them, on a wide floor, while the game plays.</summary>
public static class Walkers
{
    public static void Floor(KeelHost host)
    {
        host.Data.gameState.value = GameState.Playing;
        host.Spawn(new SceneObject("Floor").OnLayer("Ground").At(0f, -1f, 0f).With(new BoxCollider { Size = new Vector3(200f, 2f, 200f) }));
    }

    /// <param name="inputs">None for a character whose input record is written by hand.</param>
    /// <param name="agent">Put on the character before it is made, where its inputs look for one.</param>
    public static CharacterController Walker(
        string name, Vector3 at, Component? inputs = null, Freeze freeze = Freeze.RotationX | Freeze.RotationZ, NavigationAgent? agent = null)
    {
        var character = new SceneObject(name).At(at)
            .With(new BaseGroundedAbility(), new BaseGravityAbility(), new CharacterController())
            .With(new Body { Freezes = freeze, Friction = 0f }, new CapsuleCollider { Radius = 0.3f, Center = Vector3.Up })
            .Containing(
                new SceneObject("Walking").With(new BaseCharacterState { isActiveByDefault = true }, new BaseSimpleMoveAbility()),
                State("Grounded"), State("Jumping"), State("Falling"), new SceneObject("Dead").With(new BaseCharacterState()));
        if (agent is not null)
            character.With(agent);
        if (inputs is not null)
            character.Containing(new SceneObject("Inputs").With(inputs));
        return Scenes.Spawn(character).Get<CharacterController>();
    }

    private static SceneObject State(string name) => new SceneObject(name).With(new BaseCharacterState { layerName = "Grounded" });
}

/*
 * Plays a whole character through small courses: walking, jumping, climbing, finishing, dying and
 * switching states. The constructor sets the game to playing, registers the feedback names and
 * lays a floor whose top is at y 0. Spawn builds a player with its state objects and lets it
 * settle, Block adds scenery, and Steer holds the joystick until it is called again. Wins and
 * losses reach the Referee, which writes them down in order, so tests can also see that nothing
 * was reported twice.
 */
using Keel.Characters;
using Keel.Characters.Abilities;
using Keel.Characters.Inputs;
using Keel.Feedbacks;
using Keel.Levels;

namespace Keel.Tests.Characters;

public sealed class TestCourseTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly Referee _referee;

    public TestCourseTests()
    {
        // Being disabled does not stop it from recording, since its methods are called directly.
        _referee = _host.Spawn(new Referee { Enabled = false });
        _host.Data.gameState.value = GameState.Playing;
        _host.Data.feedbacks.AddRange(new[] { "Jump", "Land", "Finish" }.Select(name => new FeedbackObject { Name = name }));
        Block(new Vector3(0f, -1f, 0f), new Vector3(100f, 2f, 100f));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_character_walks_jumps_lands_and_climbs_to_the_finish()
    {
        // The block spans x 20 to 30 with its top at y 3, and the finish stands on it at x 25.
        Block(new Vector3(25f, 1.5f, 0f), new Vector3(10f, 3f, 10f));
        _host.Spawn(new SceneObject("Finish").At(25f, 4f, 0f).With(new BoxCollider { IsTrigger = true }, new BaseEndingTrigger()));
        var progress = new BaseProgressionAbility { progression = _host.Data.levelProgression };
        var player = Spawn(new BaseSimpleMoveAbility(), new BaseRotationAbility(), progress);
        _host.Data.onLevelStart.Dispatch();
        var states = new List<string>();
        player.OnStateChanged += state => states.Add(state.name);

        Steer(Vector2.UnitX);
        _host.Run(1f);
        Assert.Equal(5f, player.velocity.X, 0.05f);
        Assert.Equal(1f, player.Transform.Forward.X, 0.01f);
        // After a second at speed 5 the player has covered about 5 of the 25 units to the finish,
        // which is 0.2.
        Assert.Equal(0.2f, _host.Data.levelProgression.value, 0.02f);

        player.FindInChildren<BaseJumpAbility>()!.Jump();
        _host.RunUntil(() => player.rigidbody!.Velocity.Y < 0f, 1f);
        // The velocity has just turned downward, so this is the top of the jump. It stays below
        // the block's 3 units, so the player can get up there by climbing alone.
        Assert.InRange(player.Transform.Position.Y, 1.6f, 2.3f);

        _host.RunUntil(() => player.Transform.Position.X > 24.5f, 8f);
        Assert.Equal(3f, player.Transform.Position.Y, 0.05f);
        // The rest of the list is left open, as states may change again on the way up and over the
        // edge.
        Assert.Equal(["Jumping", "Grounded", "Climbing"], states.Take(3));
        // Two states at once, because each belongs to its own layer.
        Assert.Equal(["Grounded", "Walking"], player.activeStates.Order());
        Assert.Same(player, _host.Data.winner);
        Assert.Equal(["won, ending True"], _referee.Calls);
    }

    [Fact]
    public void The_player_finishes_in_two_steps_and_dies_once_and_a_rival_who_finishes_fails_the_level()
    {
        var (player, rival) = (Spawn(), _host.Spawn(new CharacterController()));
        _host.Data.onLevelStart.Dispatch();

        for (var time = 0; time < 3; time++)
            player.LevelFinished(endLevel: false);
        rival.LevelFinished(endLevel: false);
        player.Death();
        player.Death();

        // The player's first finish reports False and the second True, though both were asked with
        // false; the third adds nothing. The rival's finish is the first loss, and the player's
        // two deaths make just one more.
        Assert.Equal(["won, ending False", "won, ending True", "lost", "lost"], _referee.Calls);
        Assert.True(player.HasState("Dead") && _host.Data.winner == player);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_who_walks_into_a_death_trigger_or_runs_into_it_dies_once(bool isTrigger)
    {
        var player = Spawn(new BaseSimpleMoveAbility());
        _host.Data.onLevelStart.Dispatch();
        _host.Spawn(new SceneObject("Spikes").At(3f, 1f, 0f)
            .With(new BoxCollider { Size = new Vector3(1f, 2f, 4f), IsTrigger = isTrigger }, new BaseDeathTrigger()));

        Steer(Vector2.UnitX);
        _host.RunUntil(() => player.isDead, 3f);
        // Runs on after the death, so that lasting contact with the spikes would show up as a
        // second loss.
        _host.Run(0.5f);

        Assert.True(player.HasState("Dead"));
        Assert.Equal(["lost"], _referee.Calls);
    }

    [Fact]
    public void A_character_gathers_speed_stops_at_its_bounds_and_stands_still_outside_play()
    {
        var move = new BaseMoveAbility { useAcceleration = true, acceleration = 10f };
        var player = Spawn(move, new BaseClampMoveAbility { xClamp = true, xMax = 4f }, new BaseClampPositionAbility { zClamp = true, zMax = 3f });

        Steer(-Vector2.UnitX);
        _host.Run(0.25f);
        // A quarter of a second at an acceleration of 10 gives about 2.5, still short of full
        // speed.
        Assert.Equal(-2.4f, player.velocity.X, 0.25f);
        Steer(new Vector2(-0.7f, 0.7f));
        _host.Run(3f);
        // The move clamp stops further movement and may overshoot by a fraction, whereas the
        // position clamp on z holds exactly 3.
        Assert.InRange(player.Transform.Position.X, -4.4f, -4f);
        Assert.Equal(3f, player.Transform.Position.Z, 0.01f);

        Steer(Vector2.UnitX);
        // The stick stays pushed, so it is the game state alone that has to bring the character to
        // rest.
        _host.Data.gameState.value = GameState.Menu;
        _host.Run(0.1f);
        Assert.InRange(player.velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void A_blocking_state_keeps_others_out_brings_a_state_that_needs_it_back_and_hands_over_to_its_fallback()
    {
        var player = Spawn();
        // Stunned and Dizzy name each other as needed, so setting one must cope with a circle.
        // They sit in different layers, which lets both be on together.
        var stunned = player.AddState("Stunned");
        var dizzy = player.AddState("Dizzy", "Looks");
        (stunned.blockAllStates, stunned.neededStates, dizzy.neededStates) = (true, ["Dizzy"], ["Stunned"]);

        player.SetState("Stunned");
        player.SetState("Walking");
        Assert.Equal(["Stunned"], player.activeStates);
        // Dizzy's object is on although activeStates lists Stunned alone. The jump ability hangs
        // under the switched-off Walking state, hence the search through inactive objects.
        Assert.True(dizzy.Owner.ActiveSelf && !player.FindInChildren<BaseJumpAbility>(includeInactive: true)!.IsRunning);

        player.DisableState("Stunned");
        // Walking is the state marked active by default, and it returns without being asked for.
        Assert.Equal(["Walking"], player.activeStates);
        Assert.False(dizzy.Owner.ActiveSelf);

        _host.ExpectError("The state Flying doesn't exists on Player");
        player.SetState("Flying");
    }

    [Fact]
    public void A_finish_placed_where_the_player_starts_gives_no_progress()
    {
        // Start and finish coincide, so the distance between them is 0 and a plain division by it
        // would give no usable number. Without a collider, the finish cannot be touched either.
        _host.Spawn(new SceneObject("Finish").With(new BaseEndingTrigger()));
        var progress = new BaseProgressionAbility { progression = _host.Data.levelProgression };
        var player = Spawn(new BaseSimpleMoveAbility(), progress);
        _host.Data.onLevelStart.Dispatch();

        Steer(Vector2.UnitX);
        _host.Run(0.5f);

        // Makes sure that the player did walk, so that the zero below means something.
        Assert.True(player.Transform.Position.X > 1f);
        Assert.Equal(0f, _host.Data.levelProgression.value);
    }

    [Fact]
    public void A_climb_that_another_state_forbids_leaves_the_character_to_gravity()
    {
        Block(new Vector3(1.5f, 1.5f, 0f), new Vector3(1f, 3f, 4f));
        var player = Spawn(new BaseSimpleMoveAbility());
        // The state sits in its own layer, so Walking goes on and carries the player into the wall
        // while Climbing is refused.
        player.AddState("Stunned", "Looks").blockedStates = ["Climbing"];
        player.SetState("Stunned", "Looks");

        Steer(Vector2.UnitX);
        _host.Run(1f);

        Assert.False(player.HasState("Climbing"));
        // A refused climb must not leave the body with gravity switched off.
        Assert.True(player.rigidbody!.UseGravity);
    }

    [Fact]
    public void A_direction_counts_as_a_touch_and_letting_go_clears_it_quietly()
    {
        var (inputs, raised) = (new BaseInputsData(), new List<string>());
        inputs.OnTouchBegan += () => raised.Add("began");
        inputs.OnTouchEnded += () => raised.Add($"ended at {inputs.direction.X}");
        inputs.OnDirectionChanged += () => raised.Add("steered");

        inputs.direction = Vector3.Right;
        inputs.touchDown = true;
        inputs.touchDown = false;

        // The end handler already reads 0, so the direction is cleared before the event is raised,
        // and the missing second "steered" shows that this clearing raises no event.
        Assert.Equal(["steered", "began", "ended at 0"], raised);
    }

    private static SceneObject State(string name, string layer = "Default", bool isDefault = false) =>
        new SceneObject(name).With(new BaseCharacterState { layerName = layer, isActiveByDefault = isDefault });

    /// <summary>
    /// The given components go onto the Walking state object, so they work only while that state is
    /// on. The short run at the end lets the player come to rest on the floor before a test reads
    /// or steers it.
    /// </summary>
    private PlayerController Spawn(params Component[] walking)
    {
        var player = EngineObject.Instantiate(new SceneObject("Player").OnLayer("Player")
            .With(new BaseGroundedAbility(), new BaseGravityAbility(), new JoystickInputs(), new PlayerController())
            .With(new Body { Freezes = Freeze.Rotation, Friction = 0f }, new CapsuleCollider { Radius = 0.3f, Center = Vector3.Up })
            .Containing(
                State("Walking", isDefault: true).With(walking).With(new BaseJumpAbility()),
                State("Climbing").With(new BaseClimbAbility()),
                State("Dead"),
                State("Grounded", "Grounded"), State("Jumping", "Grounded"), State("Falling", "Grounded")));
        _host.Run(0.3f);
        return player.Get<PlayerController>();
    }

    private void Block(Vector3 position, Vector3 size) =>
        _host.Spawn(new SceneObject("Block").OnLayer("Ground").At(position).With(new BoxCollider { Size = size }));

    private void Steer(Vector2 stick) => (_host.Data.touchDown.value, _host.Data.touchJoystickDirection.value) = (true, stick);

    /// <summary>
    /// Replaces the level outcome with a log. Neither override calls its base, so a win or loss
    /// does not go on to end the level under test.
    /// </summary>
    private sealed class Referee : BaseGameManager
    {
        public List<string> Calls { get; } = [];

        public override void LevelComplete(bool endLevel = true) => Calls.Add($"won, ending {endLevel}");

        public override void LevelFail(bool endLevel = true) => Calls.Add("lost");
    }
}

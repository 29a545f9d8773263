/*
 * Checks which changes of a Keel variable reach the events of a KeelVarListener, and in what
 * order. Each test spawns listeners into a fresh KeelHost, sets variables, and compares the list
 * the event handlers filled with the expected sequence. Spawning comes before the assignments
 * because binding itself can deliver the variable's starting value as the first entry.
 */
using Keel.Listeners;
using static Keel.Listeners.KeelVarListener;

namespace Keel.Tests.Listeners;

public sealed class ListenerTests : IDisposable
{
    private readonly KeelHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The variable starts at 3 and is compared with 4. Always hears 3 on binding, then 5, 4 and 6,
    /// as the second 5 repeats the current value. InferiorEquals keeps 3 and 4, and Different loses
    /// just the 4.
    /// </summary>
    [Theory]
    [InlineData(Comparison.Always, new[] { 3, 5, 4, 6 })]
    [InlineData(Comparison.Increase, new[] { 5, 6 })]
    [InlineData(Comparison.Decrease, new[] { 3, 4 })]
    [InlineData(Comparison.Superior, new[] { 5, 6 })]
    [InlineData(Comparison.InferiorEquals, new[] { 3, 4 })]
    [InlineData(Comparison.Different, new[] { 3, 5, 6 })]
    public void Repeats_and_values_that_fail_the_check_are_dropped(Comparison comparison, int[] expected)
    {
        var (kills, heard) = (new KeelInt { defaultValue = 3 }, new List<int>());
        _game.Spawn(new KeelVarListener { keelVar = kills, comparison = comparison, intValue = 4, intEvent = { heard.Add } });

        foreach (var value in new[] { 5, 5, 4, 6 })
            kills.value = value;

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Flags_states_and_vectors_each_have_their_own_rules()
    {
        var (flag, stick, heard) = (new KeelBool(), new KeelVector2(), new List<string?>());
        _game.Spawn(new KeelVarListener
        {
            keelVar = flag,
            reverseBool = true,
            boolEvent = { value => heard.Add($"reversed {value}") },
            trueEvent = { () => heard.Add("true") },
        });
        var playing = _game.Spawn(new KeelVarListener { keelVar = _game.Data.gameState, enumValue = "Playing", enumEvent = { heard.Add } });
        _game.Spawn(new KeelVarListener
        {
            keelVar = stick,
            parameter = Parameter.Z,
            comparison = Comparison.Superior,
            vector2Event = { value => heard.Add($"up {value.Y}") },
        });

        flag.value = true;
        _game.Data.gameState.value = GameState.Playing;
        // A state number without a name reaches the handler as null, which is why the list holds
        // nullable strings.
        playing.Refresh(7);
        EngineObject.DestroyNow(playing);
        _game.Data.gameState.value = GameState.Playing;
        stick.value = new Vector2(0f, 1f);
        // Parameter.Z makes a two-part vector go by its Y, so moving X from 0 to 5 while Y stays 1
        // counts as a repeat and adds nothing.
        stick.value = new Vector2(5f, 1f);

        Assert.Equal(["reversed False", "true", "Playing", null, "up 1"], heard);
    }

    [Fact]
    public void A_manual_listener_counts_up_when_told_and_leaves_when_destroyed()
    {
        var (coins, heard) = (new KeelInt(), new List<int>());
        var listener = _game.Spawn(new KeelVarListener { keelVar = coins, callManually = true, callOnBinding = false, intEvent = { heard.Add } });
        coins.value = 1000;
        Assert.Empty(heard);

        coins.GetManualListeners().Single().Refresh(delay: 0f, duration: 1f);
        _game.Run(0.5f);
        EngineObject.DestroyNow(listener);
        _game.Run(1f);

        // The count towards 1000 takes one second and is cut off halfway. Had it outlived its
        // listener, the further second would have ended it at 1000.
        Assert.InRange(heard[^1], 500, 900);
        Assert.Empty(coins.GetManualListeners());
    }

    [Theory]
    [InlineData("10 && !1", true)]
    [InlineData("1 || 0", false)]
    [InlineData("10 || 11", false)]
    public void An_expression_can_name_more_than_ten_listeners(string expression, bool expected)
    {
        var flags = Enumerable.Range(0, 11).Select(_ => new KeelBool()).ToList();
        var heard = new List<bool>();
        _game.Spawn(new SceneObject("Gate")
            .With([.. flags.Select(flag => new KeelVarListener { keelVar = flag, boolComparison = BoolComparison.True, boolEvent = { heard.Add } })])
            .With(new KeelVarMultipleListeners { useBooleanExpression = true, booleanExpression = expression, comparisonEvent = { heard.Add } }));
        _game.Step();

        flags[10].value = true;

        // The flag listeners and the gate write to the same list, so two entries prove that the
        // flag listeners stay silent themselves. The gate reports once at the start and again on
        // the change, even if the result is still false. In "10 || 11" index 11 has no listener,
        // and the whole expression is false although flag 10 is true.
        Assert.Equal([false, expected], heard);
    }
}

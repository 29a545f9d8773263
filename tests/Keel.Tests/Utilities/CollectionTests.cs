/*
 * Checks the helpers for lists, tables and grids: shuffling, picking, weighting, removing nulls,
 * turning and taking a median. The tests call them directly; the host collects what is logged and
 * holds spawned objects.
 */
namespace Keel.Tests.Utilities;

public sealed class CollectionTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Builds a new list on each read, so one call can't disturb the list that another gets.
    /// </summary>
    private static List<int> Deck => [.. Enumerable.Range(0, 20)];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Seeded_picks_repeat_and_leave_the_shared_generator_alone_while_unseeded_ones_advance_it()
    {
        Rng.Value();
        var state = Rng.Shared.State;

        Assert.Equal(Deck.Shuffle(seed: 7), Deck.Shuffle(seed: 7));
        Assert.Equal(Deck.RandomItem(seed: 7), Deck.RandomItem(seed: 7));
        Assert.Equal(state, Rng.Shared.State);
        Assert.NotEqual(Deck.Shuffle(), Deck.Shuffle());
        Assert.Equal(Deck, Deck.Shuffle().Order());
    }

    [Fact]
    public void A_shorter_reference_list_fills_what_it_can()
    {
        // The reference list fills the first place with 7, the rest keep their items, and the
        // shortage is logged as a warning.
        Assert.Equal([7, 2, 3], new List<int> { 1, 2, 3 }.Shuffle([7], seed: 1));
        Assert.Equal(LogLevel.Warning, Assert.Single(_host.Logged).Level);
    }

    [Fact]
    public void Weights_are_cumulative_boundaries()
    {
        // The boundary 0.3 lies below 0.7 and is already passed, so "b" is never picked and "c"
        // gets what lies above 0.7. About 1,400 of the 2,000 picks fall to "a".
        var picks = Enumerable.Range(0, 2000).Select(_ => KeelUtilities.GetProbabilityObject(["a", "b", "c"], [0.7f, 0.3f])).ToList();

        Assert.InRange(picks.Count(pick => pick == "a"), 1340, 1500);
        Assert.Equal(["a", "c"], picks.Distinct().Order());
    }

    [Fact]
    public void Destroyed_objects_are_removed_like_nulls()
    {
        SceneObject alive = new("alive"), destroyed = _host.Spawn(new SceneObject("destroyed"));
        EngineObject.DestroyNow(destroyed);
        List<SceneObject?> list = [null, destroyed, alive];
        // The keys are the positions in the list, so the living object keeps key 2.
        var table = list.Index().ToDictionary();

        list.RemoveNulls();
        table.RemoveNulls();

        Assert.Equal([alive], list);
        Assert.Equal([2], table.Keys);
    }

    [Fact]
    public void Grids_turn_and_medians_skip_nulls()
    {
        var grid = new[,] { { 'a', 'b', 'c' }, { 'd', 'e', 'f' } };

        Assert.Equal("cfbead", string.Concat(grid.RotateClockwise().Cast<char>()));
        Assert.Equal("daebfc", string.Concat(grid.RotateAntiClockwise().Cast<char>()));
        Assert.Equal((3.0, 3.0), (new[] { 5, 1, 3 }.Median(), new int?[] { null, 4, null, 2 }.Median()));
    }
}

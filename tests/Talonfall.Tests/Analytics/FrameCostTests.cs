/*
 * Checks that measuring a level costs no memory per frame: a host with an analytics manager and
 * its data plays a level while the thread's allocation counter is read before and after.
 */
using Keel.Levels;
using Talonfall.Analytics;
using Talonfall.Collector;

namespace Talonfall.Tests.Analytics;

public sealed class FrameCostTests
{
    [Fact]
    public void Measuring_a_level_and_counting_play_time_allocate_nothing_in_a_frame()
    {
        using var game = new GameHost();
        game.Spawn(new SceneObject("Analytics").With(new KeelAnalyticsManager()).With(new KeelData
        {
            totalPlaytime = game.Data.totalPlaytime,
            totalPlaytimeRuntime = Catalog.Get<KeelFloat>("totalPlaytimeRuntime"),
            sessionPlaytime = Catalog.Get<KeelFloat>("sessionPlaytime"),
            sessionNumber = Catalog.Get<KeelInt>("sessionNumber"),
            currentLevelAttempts = Catalog.Get<KeelInt>("currentLevelAttempts"),
            levelAttempts = Catalog.Get<KeelInt>("levelAttempts"),
            dayNumber = game.Data.dayNumber,
        }));
        game.Data.gameState.value = GameState.Playing;
        game.Data.onLevelStart.Dispatch();
        // These 1.5 seconds come before the first reading, so allocations made once at level start
        // stay out of the measurement; with the 2 measured seconds they give the 3.5 checked
        // below.
        game.Run(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3.5f, game.Data.gameInstance.analyticsLevelData.level_duration, 0.05f);
    }
}

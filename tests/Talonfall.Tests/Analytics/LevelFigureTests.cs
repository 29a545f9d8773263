/*
 * Plays levels with hand-picked frame lengths and compares the frame rates and durations left on
 * the level record when the level is won or lost. The record lives on the game instance, so tests
 * can also remove or replace it before a win to show that the level number still advances.
 */
using Talonfall.Analytics;

namespace Talonfall.Tests.Analytics;

public sealed class LevelFigureTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    private static KeelAnalyticsManager Manager => Game.Data.GetManager<KeelAnalyticsManager>()!;

    private AnalyticsLevelData Level => _game.Data.gameInstance.analyticsLevelData;

    private (float Average, float Median, float Slowest, float Spread) Rates => (Level.avg_fps, Level.median_fps, Level.min_fps, Level.stdev_fps);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In the first row three frames take 0.09 s, giving 33 after rounding, not the 40 that
    /// averaging the rates 50, 50 and 20 would give. The spread is taken around that 33: the
    /// squares 289, 289 and 169 average 249, whose root is 15.8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f, 0.02f, 0.05f }, 33f, 50f, 20f, 15.8f)]
    [InlineData(new[] { 0.02f }, 50f, 50f, 50f, 0f)]
    [InlineData(new[] { 0f, 0.02f, 0f }, 50f, 50f, 50f, 0f)]
    [InlineData(new float[0], 0f, 0f, 0f, 0f)]
    [InlineData(new[] { 0f }, 0f, 0f, 0f, 0f)]
    public void Frame_rates_come_from_the_frames_that_had_a_length(float[] frames, float average, float median, float slowest, float spread)
    {
        Game.Manager!.StartLevel();
        foreach (var frame in frames)
            _game.Step(1, frame);
        // Read before the win, because completing the level moves the number on.
        var level = _game.Data.levelNumber.value;

        Game.Manager.LevelComplete();

        Assert.Equal((average, median, slowest, spread), Rates);
        Assert.Equal((level + 1, true), (_game.Data.levelNumber.value, Level.completed));
    }

    [Fact]
    public void A_win_without_a_record_or_before_any_start_is_still_counted()
    {
        var level = _game.Data.levelNumber.value;
        _game.Data.gameInstance.analyticsLevelData = null!;

        Game.Manager!.LevelComplete();

        Assert.Equal(level + 1, _game.Data.levelNumber.value);
    }

    [Fact]
    public void A_win_with_a_record_but_no_frames_kept_yet_is_counted_with_no_rates()
    {
        var level = _game.Data.levelNumber.value;
        _game.Data.gameInstance.analyticsLevelData = new AnalyticsLevelData();

        Game.Manager!.LevelComplete();

        Assert.Equal((level + 1, true), (_game.Data.levelNumber.value, Level.completed));
        Assert.Equal((0f, 0f, 0f, 0f), Rates);
    }

    [Fact]
    public void Frames_past_the_buffer_count_toward_the_durations_only_and_a_long_frame_counts_a_tenth_of_a_second()
    {
        Manager.frameTimingsSize = 3;
        Game.Manager!.StartLevel();
        _game.Step(4, 0.05f);
        // The buffer of three is already full, so this frame leaves the average at 20. The
        // duration still grows, by 0.1 instead of 0.5: 4 x 0.05 + 0.1 = 0.3.
        _game.Step(1, 0.5f);

        Game.Manager.LevelFail();

        Assert.Equal(3, Manager.indexFrameTiming);
        Assert.Equal((20f, 0.3f), (Level.avg_fps, Level.level_duration));
    }
}

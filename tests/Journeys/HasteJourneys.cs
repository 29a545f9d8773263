/*
 * Sends clicks and key taps to a running game while earlier ones are still taking effect, then
 * checks which mission or screen it ends up with. Each test gets its own instance, and so its own
 * game with seed 1, which Dispose closes afterwards.
 */
using Keel.Levels;

namespace Journeys;

/// <summary>Input that comes before the game has finished with the last.</summary>
public sealed class HasteJourneys : IDisposable
{
    private readonly Driver _game = new(new AppSettings { Seed = 1 });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Darting_in_and_out_of_the_weapon_bay_leaves_the_mission_standing()
    {
        _game.Launch(level: 2).Run(0.5f);
        // Read before the first click, as every later check compares the current scene with this
        // one.
        var mission = _game.Data.levelCurrentScene.value;

        for (var frames = 0; frames < 6; frames++)
        {
            // Grows from zero to five frame times, so the opposite click lands at a different
            // point of the screen change on each round.
            var pause = frames * Driver.FrameTime;
            _game.Click("Weapons").Run(pause).Click("Home").Run(0.5f);
            AssertItStands();
            _game.Click("Weapons").Run(0.5f).Click("Home").Run(pause).Click("Weapons").Run(0.5f).Click("Home").Run(0.5f);
            AssertItStands();
        }

        void AssertItStands()
        {
            Assert.Equal(mission, _game.Data.levelCurrentScene.value);
            Assert.True(LevelManager.IsSceneLoaded(mission));
            Assert.Empty(_game.Errors);
        }
    }

    [Fact]
    public void Skipping_the_globe_cannot_start_a_mission_that_is_still_loading()
    {
        new Pilot(_game.Launch(level: 2), Skill.Ace).Board();

        _game.Tap(Key.E).Click("Home").Click("Play");
        // Space is tapped again and again until play begins, so the check below sees the first
        // moment at which the game counts as playing.
        while (!_game.Data.IsPlaying)
            _game.Tap(Key.Space);

        Assert.False(_game.Data.isLoadingLevel.value);
    }

    [Fact]
    public void Going_back_right_after_a_launch_stays_home()
    {
        _game.Launch(level: 1).Click("Play").Click("Launch").Click("Back").Run(1f);

        Assert.True(_game.Shows("Main"));
    }
}

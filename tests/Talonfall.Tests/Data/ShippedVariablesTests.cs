/*
 * Sets values of both kinds, restarts the hosted game and checks that progress and settings
 * survive while the state of play returns to its defaults.
 */
namespace Talonfall.Tests.Data;

public class ShippedVariablesTests
{
    [Fact]
    public void A_restart_keeps_progress_and_forgets_the_state_of_play()
    {
        using var game = new GameHost();
        game.Data.levelNumber.value = 7;
        game.Data.xpLevel.value = 3;
        game.Data.musicEnabled.value = false;
        game.Data.gameState.value = GameState.Playing;
        game.Data.isLoadingLevel.value = true;
        game.Data.featuresEnergy.value = false;

        game.Restart();

        Assert.Equal((7, 3, false), (game.Data.levelNumber.value, game.Data.xpLevel.value, game.Data.musicEnabled.value));
        Assert.Equal((true, false, true), (game.Data.IsMenu, game.Data.isLoadingLevel.value, game.Data.featuresEnergy.value));
        // Reading the variable by its name has to yield the very object that the game's data
        // holds, not a copy.
        Assert.Same(game.Data.featuresEnergy, Yaml.Parse("featuresEnergy").Read<KeelBool>());
    }
}

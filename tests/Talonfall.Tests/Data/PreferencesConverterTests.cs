/*
 * Stores preferences under their prefixed keys, spawns the converter in a running game, then
 * checks the values it put into the game's data and which keys are left.
 */
namespace Talonfall.Tests.Data;

public class PreferencesConverterTests
{
    [Fact]
    public void Old_preferences_move_into_the_save_and_show_at_once()
    {
        using var game = new GameHost();
        Preferences.SetInt("KeelVarlevelNumber", 9);
        // A stored 2 has to arrive as false.
        Preferences.SetInt("KeelVarmusicEnabled", 2);
        Preferences.SetFloat("KeelVartotalPlaytime", 1.5f);
        Preferences.SetString("KeelVarfailReason", "OutOfAmmo");

        game.Spawn(new PreferencesConverter());

        Assert.Equal((9, false, 1.5f), (game.Data.levelNumber.value, game.Data.musicEnabled.value, game.Data.totalPlaytime.value));
        Assert.Equal((false, true), (Preferences.Exists("KeelVarlevelNumber"), Preferences.Exists("KeelVarfailReason")));
    }
}

/*
 * Runs on creation, first over the shared variables and then over the weapons' level and unlock
 * keys. Deleting each moved key makes later runs pass over it.
 */
namespace Talonfall.Data;

/// <summary>Moves what earlier versions kept in the preference store over to the save store, once, under the same keys.</summary>
public sealed class PreferencesConverter : GameBehavior
{
    protected override void OnCreate()
    {
        foreach (var variable in gameData.allKeelVar)
        {
            var key = variable.SaveKey;
            // A bool was kept as an int, where only 1 means true. Other kinds, such as KeelString,
            // are not moved.
            var moved = variable switch
            {
                KeelBool => Move(key, Preferences.GetInt(key) == 1),
                KeelInt => MoveInt(key),
                KeelFloat => Move(key, Preferences.GetFloat(key)),
                _ => false,
            };
            if (moved)
                variable.Load();
        }

        foreach (var weapon in gameData.weaponData)
        {
            MoveInt(weapon.LevelKey);
            MoveInt(weapon.UnlockedKey);
        }
    }

    private static bool MoveInt(string key) => Move(key, Preferences.GetInt(key));

    private static bool Move<T>(string key, T value)
    {
        // Without this check, a missing key would overwrite the saved value with a default.
        if (!Preferences.Exists(key))
            return false;
        // Saved before deleting, so a save that throws leaves the old entry in place.
        SaveStore.Save(key, value);
        Preferences.Delete(key);
        Log.Info($"PreferencesConverter has converted the key {key}");
        return true;
    }
}

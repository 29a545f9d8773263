/*
 * Tests how the game copes with bad saved values. PlayedSave plays a short career and returns what
 * it stored; Run then applies each harm to the chosen keys, either all together or one by one, and
 * hands every spoiled save to Play. Play starts a new game on it, visits a screen, flies a mission
 * and returns a description of the first fault, or null. Run prints one line per save and collects
 * the faults into the verdict.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Attacks;

/// <summary><c>damage</c>: spoils the values of a played save. The game must still start, fly a mission and come home, with no error.</summary>
public static class DamageCommand
{
    /// <summary>
    /// Each harm maps a sound value to a spoiled one. "wrong type" replaces the kind together with
    /// the content, while the others keep the kind and go through Absurd. The text of "huge" is
    /// itself a JSON record, so code that parses it gets as far as the absurd fields.
    /// </summary>
    private static readonly Dictionary<string, Func<StoredValue, StoredValue>> Harms = new()
    {
        ["wrong type"] = value => value.Kind == nameof(String) ? new(nameof(Int32), "7") : new(nameof(String), "\"seven\""),
        ["negative"] = value => Absurd(value, -7, "no-such-thing", DateTime.MinValue),
        ["zero"] = value => Absurd(value, 0, "", DateTime.UnixEpoch),
        ["huge"] = value => Absurd(value, int.MaxValue, "{\"dataName\":\"no-such-thing\",\"rarity\":99,\"level\":-7,\"isEquipped\":true}", DateTime.MaxValue),
    };

    public static Command Create()
    {
        var each = new Option<bool>("--each") { Description = "Spoils one key at a time, which is slow, instead of all at once." };
        var only = new Option<string>("--only") { Description = "Spoils only the keys that match this pattern.", DefaultValueFactory = _ => "" };
        return Verdict.Of(
            new Command("damage", "Plays from saves whose values are of the wrong type or absurd.") { each, only },
            given => Run(given.GetValue(each), given.GetValue(only)!));
    }

    public static Verdict Run(bool each, string only = "")
    {
        var sound = PlayedSave();
        // Ordinal order keeps the sequence of runs and the printed lines the same on every
        // machine.
        string[] keys = [.. sound.Keys.Where(key => Regex.IsMatch(key, only)).Order(StringComparer.Ordinal)];
        List<string> faults = [];
        var saves = 0;
        foreach (var victims in keys.Chunk(each ? 1 : keys.Length))
        {
            // Leaves out a harm that would change none of the chosen keys, such as "zero" on a
            // stored 0, since that would only replay the sound save.
            foreach (var (harm, spoil) in Harms.Where(harm => victims.Any(key => harm.Value(sound[key]) != sound[key])))
            {
                var batch = new SaveBatch();
                // The batch carries every key, not just the victims, so the game finds a complete
                // career in which only the chosen values are spoiled.
                foreach (var (key, value) in sound)
                    batch.Changes[key] = victims.Contains(key) ? spoil(value) : value;

                var fault = Play(batch);
                var line = $"{(each ? victims[0] : "every key")}, {harm}: {fault ?? "playable"}";
                Console.WriteLine(line);
                saves++;
                if (fault is not null)
                    faults.Add(line);
            }
        }

        return new Verdict(faults.Count == 0, new { keys, saves, faults });
    }

    private static IReadOnlyDictionary<string, StoredValue> PlayedSave()
    {
        var save = new MemorySaveBackend();
        using var game = new Driver(new AppSettings { Seed = 1, Save = save });
        var pilot = new Pilot(game.Launch(), Skill.Ace);
        while (pilot.Level < 4)
            pilot.Fly();
        pilot.GoOnUntil(() => game.Shows("Main"));

        // Those that this career has not touched are attacked too.
        foreach (var variable in Catalog.All<KeelAsset>().OfType<KeelInt>().Where(variable => variable.type == KeelAsset.KeelVarType.SmartSaved))
            variable.Save();
        // The values stay as they are; the assignments are there to run the setters, so that
        // weapons the career never touched have stored values too.
        foreach (var weapon in game.Data.weaponData)
            (weapon.level, weapon.prestigeLevel, weapon.isUnlocked) = (weapon.level, weapon.prestigeLevel, weapon.isUnlocked);
        return save.Open();
    }

    /// <returns>What went wrong, if anything.</returns>
    private static string? Play(SaveBatch values)
    {
        // Uses the same seed as the career, so that runs differ by their saves and not by chance.
        var save = new MemorySaveBackend();
        save.Write(values);
        using var game = new Driver(new AppSettings { Seed = 1, Save = save });
        try
        {
            var pilot = new Pilot(game.Launch(), Skill.Ace);
            pilot.GoOnUntil(() => game.FindButton("Weapons") is not null);
            // Opens the weapons screen and leaves it again, so that the spoiled values are also
            // used there and not only in flight.
            game.Click("Weapons").Run(0.5f).Click("Home");

            // An empty tank is no fault, and fills with time.
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Run(2f);
            // Losing the mission is no fault; only a flight that the pilot had to give up counts.
            if (pilot.Fly().failReason == Attempt.GaveUp)
                return "the mission never ended";
            pilot.GoOnUntil(() => game.IsInMission || game.Shows("Main"));
        }
        catch (DeadEndException deadEnd)
        {
            return $"{deadEnd.Message} {game.Errors.FirstOrDefault()}";
        }

        // The "negative" harm puts -7 into number values, so this asks that no currency is still
        // below zero after play.
        if (game.Data.currencies.Find(currency => currency.keelVar!.value < 0) is { } owed)
            return $"{owed.keelVar!.Name} is negative";
        return game.Errors is [var error, ..] ? error.ToString() : null;
    }

    /// <summary>
    /// Keeps the kind and the shape of the JSON and replaces only its leaves. With -7 and
    /// "no-such-thing", {"n":3,"t":"x","b":true} becomes {"n":-7,"t":"no-such-thing","b":true}:
    /// booleans and nulls pass through.
    /// </summary>
    private static StoredValue Absurd(StoredValue value, int number, string text, DateTime date)
    {
        return value with { Json = Spoil(JsonNode.Parse(value.Json))?.ToJsonString() ?? "null" };

        // Dates are tried before text because JSON stores a date as a string, which the text case
        // would otherwise take. What is kept is cloned, since a JsonNode can have only one parent.
        JsonNode? Spoil(JsonNode? node) => node switch
        {
            JsonObject record => new JsonObject(record.Select(field => KeyValuePair.Create(field.Key, Spoil(field.Value)))),
            JsonArray list => new JsonArray([.. list.Select(Spoil)]),
            JsonValue plain when plain.TryGetValue(out DateTime _) => date,
            JsonValue plain when plain.TryGetValue(out string? _) => text,
            JsonValue plain when plain.TryGetValue(out double _) => number,
            _ => node?.DeepClone(),
        };
    }
}

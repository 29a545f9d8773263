using Talonfall.Enemies;
using Talonfall.Scenery;

namespace Talonfall.Content.Missions;

// Entries that hold others, and say where, when or whether those appear.
public abstract partial record Entry
{
    /// <summary>An entry of data/groups.yaml, laid relative to each spot.</summary>
    private sealed record GroupEntry(DataNode Group, Spots At) : Entry
    {
        internal override void Lay(Layout layout)
        {
            var groups = Yaml.Document("groups.yaml");
            var entries = (groups[Group.AsText()] ?? throw Group.Unknown("group", Group.AsText(), groups.Keys)).Read<Entry[]>();
            foreach (var spot in At.All)
                (layout with { Origin = layout.Locate(spot) }).Lay(entries);
        }
    }

    /// <summary>Lies hidden until no more than <paramref name="WhenLeft"/> of the targets written above it remain.</summary>
    private sealed record WaveEntry(Entry[] Wave, int WhenLeft, int? TutorialStep) : Entry
    {
        internal override void Lay(Layout layout)
        {
            var hidden = layout.Under("Wave");
            layout.Add(Spawner(layout, WhenLeft, TutorialStep, new() { instantiate = false, sceneParent = hidden.Parent }).Owner, default);
            hidden.Lay(Wave);
        }
    }

    /// <summary>A wave of soldiers who come out one by one, and run in file to a halt.</summary>
    private sealed record ColumnEntry(Target Column, int Count, Vector2 From, Vector2 To, int WhenLeft, int? TutorialStep) : Entry
    {
        private const float Speed = 3.4f, Interval = 1f;

        internal override void Lay(Layout layout)
        {
            if (Vector2.Distance(From, To) < Count * Speed * Interval)
                throw Error($"a column of {Count} needs a way of {Count * Speed * Interval:0} m");

            var soldier = Moving(Column, Speed);
            var spawner = Spawner(layout, WhenLeft, TutorialStep, new() { quantity = Count, delay = Interval });
            spawner.enemyTemplate = soldier.Owner;
            layout.Kills.Value += Count * soldier.occupants;

            var start = InReach(Spot.Facing(layout.Locate(From), layout.Locate(To)));
            layout.Add(spawner.Owner, start);
            layout.AddWay(start, InReach(Spot.At(layout.Locate(To), 0f)).Point);
        }
    }

    /// <summary>One list for each pass through the campaigns, in turn.</summary>
    private sealed record VariantsEntry(Entry[][] Variants) : Entry
    {
        internal override void Lay(Layout layout)
        {
            var choice = layout.Under("Variants");

            // Ahead of the targets that it switches off: once created, they would be counted.
            choice.Parent.With(new Randomizer { CreationOrder = -30 });
            var variants = Array.ConvertAll(Variants, entries =>
            {
                var variant = choice.Under("Variant") with { Kills = new(layout.Kills.Value) };
                variant.Lay(entries);
                return variant;
            });
            layout.Kills.Value = variants.Length > 0 ? variants.Min(variant => variant.Kills.Value) : throw Error("there are no variants");
        }
    }

    private EnemySpawner Spawner(Layout layout, int whenLeft, int? tutorialStep, EnemySpawner.SpawnWave wave)
    {
        wave.killCountTrigger = whenLeft >= 0 && whenLeft < layout.Kills.Value
            ? layout.Kills.Value - whenLeft
            : throw Error($"'whenLeft' must be from 0 to {layout.Kills.Value - 1}: {layout.Kills.Value} targets are sure to come before this");
        var spawner = new EnemySpawner { waves = [wave], hasTutoStep = tutorialStep is not null, tutoStepID = tutorialStep ?? 0 };
        new SceneObject("Spawner").With(spawner);
        return spawner;
    }
}

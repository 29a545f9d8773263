using Talonfall.Content;
using Talonfall.Equipment;

namespace Talonfall.Tests.Equipment;

/// <summary>A loot box as its designer writes it, and the tuning aid that counts its rarities.</summary>
public sealed class LootboxTests : IDisposable
{
    /// <summary>
    /// Completes the YAML of tests that are about other fields, since a box without rows is
    /// refused. It goes last, after a line break, and starts at column zero so that Read can indent
    /// it together with the fields before it.
    /// </summary>
    private const string Rows = """
        rarities:
            - { rarity: Common, probability: 60 }
            - { rarity: Unusual, probability: 30, hasPity: true, pity: 4 }
        """;

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_box_keeps_every_field_that_its_designer_wrote()
    {
        var box = Read("""
            equipmentPool: [chronograph, flare-gun]
            hasWishedItems: true
            wishedProbability: 12.5
            wishActiveOnRarities: [Epic, Legendary]
            wishedItemPool: [lucky-tag]
            isUpgradable: true
            maxLevel: 3
            value: 250
            """ + "\n" + Rows);

        Assert.Equal(["chronograph", "flare-gun"], box.equipmentPool.Select(model => model.Name));
        // 12.5 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal((true, 12.5f, true, 3, 250), (box.hasWishedItems, box.wishedProbability, box.isUpgradable, box.maxLevel, box.value));
        Assert.Equal([Rarity.Epic, Rarity.Legendary], box.wishActiveOnRarities);
        Assert.Equal("lucky-tag", Assert.Single(box.wishedItemPool).Name);
        Assert.Equal([false, true], box.rarities.Select(row => row.hasPity));

        // Only the counters start again in a copy, as for a new player.
        box.GetRarity();
        var copy = box.Copy();
        Assert.Equal((box.wishedProbability, box.maxLevel, box.value, box.wishedItemPool), (copy.wishedProbability, copy.maxLevel, copy.value, copy.wishedItemPool));
        Assert.Equal([0, 0], copy.rarities.Select(row => row.opens));
        Assert.True(copy.rarities[1].hasPity);
    }

    [Theory]
    [InlineData("wishedProbability: 140", "'wishedProbability' is a percentage, from 0 to 100")]
    [InlineData("maxLevel: 0", "'maxLevel' is at least 1")]
    [InlineData("value: -5", "'value' cannot be below 0")]
    [InlineData("wishedItemPool: [lucky-tack]", "Unknown EquipmentData \"lucky-tack\"")]
    [InlineData("wishActiveOnRarities: [Epik]", "Unknown Rarity \"Epik\"")]
    public void A_bad_value_is_named_with_its_file_and_line(string field, string problem)
    {
        var error = Assert.Throws<DataException>(() => Read(field + "\n" + Rows));

        Assert.StartsWith("equipment.yaml:2: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("- { rarity: Unusual, probability: 30 }", "this one is Common, not Unusual")]
    [InlineData("- { rarity: Common, probability: -1 }", "'probability' is a weight")]
    [InlineData("- { rarity: Common, probability: 1, pity: -2 }", "'pity' is a number of rolls")]
    [InlineData("- { rarity: Common, probability: 1, subProbabilities: [50, 50] }", "one share for each of the 1 rarity levels of Common")]
    public void A_row_that_a_roll_would_misread_is_named_with_its_line(string row, string problem)
    {
        var error = Assert.Throws<DataException>(() => Read("rarities:\n    " + row));

        Assert.StartsWith("equipment.yaml:3: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("rarities: []")]
    [InlineData("value: 5")]
    public void A_box_without_rows_is_named_when_it_is_read_rather_than_at_its_first_opening(string fields)
    {
        // An empty list and a missing key must give the same error.
        var error = Assert.Throws<DataException>(() => Read(fields));

        Assert.StartsWith("equipment.yaml:2: ", error.Message);
        Assert.Contains("'rarities' has no row", error.Message);
    }

    [Fact]
    public void The_simulation_logs_each_share_to_the_hundredth()
    {
        // Pity brings the second rarity on every third roll, whatever the draws, so the shares are known.
        var box = Read("""
            rarities:
                - { rarity: Common, probability: 1 }
                - { rarity: Unusual, probability: 0, pity: 3 }
            """);

        box.Simulate();

        // With pity 3 and a weight of 0 the rolls run Common, Common, Unusual: 2 of 3 is 66.67 and
        // 1 of 3 is 33.33. The filter drops log entries that are not shares.
        Assert.Equal(
            ["Common 66.67 %", "Unusual 33.33 %"],
            _game.Logged.Select(entry => entry.Message).Where(message => message.EndsWith(" %")));
    }

    private static LootboxData Read(string fields)
    {
        // Two more spaces on each line nest the fields under crate and keep their indentation
        // relative to one another.
        var text = "crate:\n" + string.Join("\n", fields.Split('\n').Select(line => "  " + line));
        return Assert.Single(EquipmentSheet.ReadLootboxes(Yaml.Parse(text, "equipment.yaml").AsMap(), Game.Data.equipmentSettings));
    }
}

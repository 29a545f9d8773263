using System.Text.RegularExpressions;
using Keel.UI.Views;
using Talonfall.Equipment;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Tests.Settings;

public sealed partial class LanguageChangeTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    // The settings are a press away on each of these, through the gear of the top bar.
    [Theory]
    [InlineData("home")]
    [InlineData("shop")]
    [InlineData("weapons")]
    [InlineData("sponsor room")]
    [InlineData("executive sponsor room")]
    [InlineData("sponsor room with a pass")]
    [InlineData("energy")]
    [InlineData("supply drop")]
    [InlineData("campaign poster")]
    [InlineData("item details")]
    [InlineData("merge preview")]
    public void A_language_chosen_while_a_screen_shows_leaves_every_label_whole_and_there_and_back_as_it_was(string screen)
    {
        Reach(screen);
        _game.Press("settings").Press("settings_language");
        var before = Shown();

        Choose("Français");
        List<string> astray = [.. Astray(Localisation.English, "fr")];
        Assert.True(astray.Count == 0, string.Join(Environment.NewLine, astray));
        _game.Press("settings_language");
        Choose("English");

        var after = Shown();
        List<string> changed =
        [
            .. Astray("fr", Localisation.English),
            .. before.Where(label => after.TryGetValue(label.Key, out var now) && now != label.Value && !Clock().IsMatch(now))
                .Select(label => $"{label.Key.Owner.Name}: \"{label.Value}\" became \"{after[label.Key]}\""),
        ];
        Assert.True(changed.Count == 0, string.Join(Environment.NewLine, changed));
    }

    private void Reach(string screen)
    {
        switch (screen)
        {
            case "home":
                _game.Boot();
                break;
            case "shop":
                _game.Boot().Press("Shop");
                break;
            case "weapons":
                _game.Boot().Press("Weapons");
                break;
            case "sponsor room":
                _game.Boot();
                UIView.Show("Sponsor Room");
                break;
            case "sponsor room with a pass":
                _game.Boot().Data.adsObject.AddSponsorPass(TimeSpan.FromDays(5));
                UIView.Show("Sponsor Room");
                break;
            case "executive sponsor room":
                _game.Boot();
                UIView.Show("Executive Sponsor Room");
                break;
            case "energy":
                _game.Boot();
                UIView.Show("EnergyShop");
                break;
            case "supply drop":
                _game.Boot().Run(1.2f);
                _game.Restart();
                _game.Clock.Advance(TimeSpan.FromDays(1));
                _game.Boot();
                _game.RunUntil(() => UIView.IsVisible("BundleClaim"), withinSeconds: 3f);
                break;
            case "campaign poster":
                _game.Boot().Press("Play").RunUntil(() => UIView.IsVisible("CampaignStart"), withinSeconds: 3f);
                break;
            case "item details":
                var item = LockerItems()[0];
                Locker().ItemClick(Locker().equipmentItems.Find(tile => tile.equipment == item)!);
                break;
            case "merge preview":
                var target = LockerItems()[1];
                Locker().OpenMerge();
                _game.Run(1f);
                Locker().ItemClick(Locker().equipmentItems.Find(tile => tile.equipment == target)!);
                break;
        }
        _game.Run(1f);
    }

    private static UIEquipmentManager Locker() => Game.Data.GetManager<UIEquipmentManager>(includeInactive: true)!;

    // Stats kept to a kind of weapon and to a kind of target, so that each line is written from several terms. A rare item shows
    // its first line unlocked and the second locked, and a merge of three unusual ones unlocks a line.
    private Item[] LockerItems()
    {
        _game.Boot().Data.featuresEquipment.value = true;
        var inventory = Game.Data.GetManager<EquipmentManager>()!;
        Item[] items =
        [
            new(Catalog.Get<EquipmentData>("bombardier-helmet"), Rarity.Rare, 1, level: 1),
            .. Enumerable.Range(0, 3).Select(_ => new Item(Catalog.Get<EquipmentData>("sighting-helmet"), Rarity.Unusual, 1, level: 1)),
        ];
        foreach (var item in items)
            inventory.AddEquipment(item);
        UIView.Show("Equipment");
        _game.Run(1f);
        return items;
    }

    private void Choose(string language)
    {
        _game.Click(Scenes.FindAll<Toggle>().Single(option => option.FindInChildren<Text>()!.Value == language));
        _game.Run(0.5f);
    }

    private static Dictionary<Text, string> Shown() => Scenes.FindAll<Text>().Where(text => text.Owner.ActiveInHierarchy).ToDictionary(text => text, text => text.Value);

    // A shown label with a tag left in it, or with the words of a term of the language left behind, where the chosen one says it otherwise.
    private static IEnumerable<string> Astray(string left, string chosen)
    {
        var leftBehind = WordsOf(left, chosen);
        return from label in Shown()
               let words = Styling().Replace(label.Value, "")
               where Placeholder().IsMatch(label.Value) || (!SameInEveryLanguage().IsMatch(words) && leftBehind.Any(term => term.IsMatch(words)))
               select $"{label.Key.Owner.Name}: \"{label.Value}\"";
    }

    // A term's tags stand for whatever was put in. Its words are found whole, also among others that code joined to them, and a term
    // without a letter of its own (a sign around a number) is left out.
    private static List<Regex> WordsOf(string left, string chosen) =>
    [
        .. Localisation.Terms(left)
            .Where(term => Localisation.Terms(chosen).GetValueOrDefault(term.Key) is { } other && other != term.Value)
            .Where(term => Placeholder().Replace(term.Value, "").Any(char.IsLetter))
            .Select(term => new Regex($@"(?<!\w){string.Join(".+", Placeholder().Split(term.Value).Select(Regex.Escape))}(?!\w)", RegexOptions.IgnoreCase)),
    ];

    // A tag of the words that code fills in, left in place: also the lone "#" of a count.
    [GeneratedRegex(@"\+?<\d+>|\{\d+\}|(?<![<\w])#(?!\w)")]
    private static partial Regex Placeholder();

    // A tag of colour or size, which is no word: the logo's two colours leave one word.
    [GeneratedRegex(@"</?[#a-z][^<>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Styling();

    // The locker writes an item's level in these words whatever the language.
    [GeneratedRegex(@"^Lvl?\. ?\d+(/\d+)?$")]
    private static partial Regex SameInEveryLanguage();

    [GeneratedRegex(@"\d\d:\d\d")]
    private static partial Regex Clock();
}

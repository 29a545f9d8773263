using System.Text.RegularExpressions;
using Keel.UI.Views;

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
    public void A_language_chosen_while_a_screen_shows_leaves_every_label_whole_and_there_and_back_as_it_was(string screen)
    {
        Reach(screen);
        _game.Press("settings").Press("settings_language");
        var before = Shown();

        Choose("Français");
        List<string> astray =
        [
            .. Shown().Where(label => Placeholder().IsMatch(label.Value) || StillInEnglish(label.Value))
                .Select(label => $"{label.Key.Owner.Name}: \"{label.Value}\""),
        ];
        Assert.True(astray.Count == 0, string.Join(Environment.NewLine, astray));
        _game.Press("settings_language");
        Choose("English");

        var after = Shown();
        List<string> changed =
        [
            .. after.Where(label => Placeholder().IsMatch(label.Value)).Select(label => $"{label.Key.Owner.Name}: \"{label.Value}\""),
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
        }
        _game.Run(1f);
    }

    private void Choose(string language)
    {
        _game.Click(Scenes.FindAll<Toggle>().Single(option => option.FindInChildren<Text>()!.Value == language));
        _game.Run(0.5f);
    }

    private static Dictionary<Text, string> Shown() => Scenes.FindAll<Text>().Where(text => text.Owner.ActiveInHierarchy).ToDictionary(text => text, text => text.Value);

    // The words of every English term that code completes, its tags standing for whatever was put in, where French differs.
    private static Regex[] EnglishWithNumbers => field ??=
    [
        .. Localisation.Terms(Localisation.English)
            .Where(term => Placeholder().IsMatch(term.Value) && Localisation.Terms("fr").GetValueOrDefault(term.Key) != term.Value)
            .Select(term => new Regex($"^{string.Join(".+", Placeholder().Split(term.Value).Select(Regex.Escape))}$", RegexOptions.IgnoreCase)),
    ];

    private static bool StillInEnglish(string shown) => EnglishWithNumbers.Any(words => words.IsMatch(shown));

    // A tag of the words that code fills in, left in place.
    [GeneratedRegex(@"\+?<\d+>|\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\d\d:\d\d")]
    private static partial Regex Clock();
}

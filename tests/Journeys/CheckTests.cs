/*
 * Plants known mistakes in scenes, tuning and translations, and asserts that the content checks
 * report them. Scene tests build small object trees, hand them to a Wiring through Follow, and
 * pass that wiring to the view, name, wheel or shop check. Data tests edit the loaded game data in
 * place and run a check over it, some of them after asserting that the untouched data gives no
 * problem. Expected messages are mostly matched as fragments, so further problems do not fail a
 * test.
 */
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content;
using Talonfall.Debriefing;
using Talonfall.Onboarding;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;
using Workbench.Checking;

namespace Journeys;

/// <summary>The shipped content passes <c>check</c>; these make sure that it could fail.</summary>
public sealed class CheckTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the host exists by the time the
    /// content is loaded. xUnit builds a new instance, and so a new host, for each test.
    /// </summary>
    private readonly TestHost _host = new();

    public CheckTests() => GameContent.Load();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_mistake_in_a_scene_is_named()
    {
        var wiring = new Wiring();
        // Egg shows Hen and Hen shows Egg, which makes the loop; Hen also shows Fox, which no
        // object here is named.
        wiring.Follow(new SceneObject("Canvas").Containing(
            View("Main").With(new UIButton { view = "Mian" }, new LocalisedText("contineu"), new UIOnboarding()),
            View("Twin"),
            View("Twin"),
            View("Game Over"),
            View("Popup").With(new UIButton { action = UIButton.Action.Close }),
            new SceneObject("Egg").With(new UIView { onShowShowUIViews = ["Hen"] }),
            new SceneObject("Hen").With(new UIView { onShowShowUIViews = ["Egg", "Fox"] })), "Main");
        // Followed as part of "Mission", while the view check below takes "Main" as its main
        // scene: that alone makes Stray a mistake.
        wiring.Follow(View("Stray"), "Mission");
        var views = new ViewCheck(wiring, "Main");

        string[] problems = [.. wiring.UnsetFields, .. views.Problems(), .. NameCheck.Problems(wiring, views.Names)];

        Assert.All(
            [
                "Canvas/Main: UIOnboarding.canvasGroup is not set", "Unknown view \"Mian\". Did you mean \"Main\"?", "Unknown term \"contineu\"",
                "2 views are named \"Twin\"", "\"GameOver\" has \"Game\" in its name", "\"Popup\" is closed by hiding it",
                "\"Egg\" lead back to it", "Unknown view \"Fox\"", "Stray: UIView: a view must live in the main scene",

                // Named by code, and missing from this scene.
                "Unknown view \"Earth\"",
            ],
            expected => Assert.Contains(problems, problem => problem.Contains(expected)));

        static SceneObject View(string name) => new SceneObject(name).With(new UIView());
    }

    /// <summary>
    /// Equality with the whole list, not a search in it, proves two silences as well: the Soft
    /// segment satisfies the plain wheel's need for credits, and the golden wheel may lack both
    /// types.
    /// </summary>
    [Fact]
    public void A_plain_wheel_without_a_segment_of_credits_or_of_a_weapon_is_named()
    {
        var wiring = new Wiring();
        var weaponless = new UIWheel { rewards = [new UIWheelReward { rewardType = RewardType.Soft }] };
        var golden = new UIWheel { isGoldenWheel = true, rewards = [new UIWheelReward { rewardType = RewardType.Hard }] };
        wiring.Follow(new SceneObject("Canvas").Containing(new SceneObject("Wheel").With(weaponless), new SceneObject("Golden").With(golden)), "Main");

        Assert.Equal(["Main: Canvas/Wheel: UIWheel: the wheel has no segment of the type \"Weapon\"."], WheelCheck.Problems(wiring));
    }

    [Fact]
    public void A_level_list_or_a_level_number_that_strays_from_the_campaigns_is_named()
    {
        GameContent.Launch();
        _host.RunUntil(() => Game.Manager is not null);
        Assert.Empty(CampaignCheck.Problems());

        var campaigns = CampaignManager.Current!.campaigns;
        // Reversing keeps the count, so the assertion can still work out the first level after
        // this campaign from the altered list: ten missions would give level 11.
        campaigns[0].data.Reverse();
        campaigns[1].data[0].initialLevelNumber = 1;
        string[] problems = [.. CampaignCheck.Problems()];

        Assert.All(
            ["must loop through exactly the campaigns' missions", "Level 1 must belong", $"Level {campaigns[0].data.Count + 1} must belong"],
            expected => Assert.Contains(problems, problem => problem.Contains(expected)));
    }

    [Fact]
    public void An_offer_or_a_ladder_that_reads_a_missing_tuning_field_is_named()
    {
        var wiring = new Wiring();
        var ladder = new SceneObject("Ladder").With(new UIShopRVTrack { className = nameof(ShopOilStationRVTrack) })
            .Containing(new SceneObject("Step").With(new UIShopRVItem()));
        // The index becomes part of the field's name, so item 5 of ShopCoinExchange looks for
        // _5Price. The misspelt class has to be a literal, as nameof would not compile.
        wiring.Follow(new SceneObject("Shop").Containing(
            new SceneObject("Offer").With(new UIShopItem { className = nameof(ShopCoinExchange), itemIndex = 5 }),
            new SceneObject("Stray").With(new UIShopItem { className = "ShopCoinExhange", itemIndex = 1 }),
            ladder), "Main");

        string[] problems = [.. ShopCheck.Problems(wiring)];

        Assert.All(
            ["reads ShopCoinExchange._5Price", "\"ShopCoinExhange\", which does not exist", "1 steps for the 6 rewards"],
            expected => Assert.Contains(problems, problem => problem.Contains(expected)));
    }

    [Fact]
    public void An_upgrade_that_changes_none_of_a_weapons_stats_is_named()
    {
        Assert.Empty(UpgradeCheck.Problems(Game.Data.weaponData));

        var scatterShot = Game.Data.weaponData.Single(weapon => weapon.name == "scatter-shot");
        // The curve climbs 7 pellets over 15 steps, about 0.47 a step. Rounded to whole pellets it
        // runs 9, 9, 10, 10, 11 and so on to 16, 16, so 7 steps add a pellet and 8 add none. The
        // first step, 9 to 9.47, is the upgrade to level 3; the fifteenth, 15.53 to 16, is the one
        // to level 45.
        scatterShot.stats[1].curve = Curve.Linear((1f, 9f), (16f, 16f));
        string[] problems = [.. UpgradeCheck.Problems(Game.Data.weaponData)];

        // Its pellets take every third upgrade, and rise by less than one a level.
        Assert.Equal(8, problems.Length);
        Assert.StartsWith("The weapon \"scatter-shot\": the upgrade to level 3 changes none of its stats (DAMAGE 104, BULLET_COUNT 9,", problems[0]);
        Assert.Contains("level 45", problems[^1]);
    }

    [Fact]
    public void The_whole_check_names_an_upgrade_that_buys_nothing()
    {
        // The same edit as in the test before, made through the callback: it proves that the full
        // inspection includes the upgrade check.
        var inspection = Inspection.Of(data => data.weaponData.Single(weapon => weapon.name == "scatter-shot").stats[1].curve = Curve.Linear((1f, 9f), (16f, 16f)));

        Assert.Contains(inspection.Problems, problem => problem.StartsWith("The weapon \"scatter-shot\": the upgrade to level 3 changes none of its stats"));
    }

    [Theory]
    [InlineData("level", "Niveau {0}", null)]
    [InlineData("levle", "Niveau {0}", "\"level\" is not translated")]
    [InlineData("level", "Niveau", "other blanks")]
    [InlineData("level", "級 {0}", "U+7D1A")]
    public void A_translation_is_held_against_English_and_the_fonts(string term, string text, string? problem)
    {
        var english = new Dictionary<string, string> { ["level"] = "Level {0}" };

        // Only the first problem is looked at, so for "levle" the missing "level" has to be
        // reported ahead of anything about the unknown term. No problem at all gives null, which
        // the first row expects.
        var first = TextCheck.Compare(new Dictionary<string, string> { [term] = text }, english, [Font.Default]).FirstOrDefault();

        if (problem is null)
            Assert.Null(first);
        else
            Assert.Contains(problem, first);
    }
}

using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using Talonfall.Widgets;

namespace Talonfall.Tests.Widgets;

public class WidgetTests
{
    [Theory]
    [InlineData("star", "star star star star")]
    [InlineData("star x", "x star x star")]
    public void A_random_picture_repeats_only_when_it_is_the_only_one(string pictures, string expected)
    {
        using var game = new GameHost();
        var image = Elements.Icon("star").Get<Image>();
        game.Spawn(image.Owner.With(new UIRandomSprite { image = image, sprites = [.. pictures.Split().Select(Pictures.Get)] }).Inactive());

        foreach (var name in expected.Split())
        {
            image.Owner.SetActive(true);
            Assert.Same(Pictures.Get(name), image.Sprite);
            image.Owner.SetActive(false);
        }
    }

    [Fact]
    public void A_panel_hidden_halfway_in_waits_outside_again()
    {
        using var game = new GameHost();
        var panel = game.Spawn(Elements.Node().With(new UIMoveAnimation { direction = UIMoveAnimation.Direction.Left, distance = 100f }));
        game.Run(0.1f);

        panel.SetActive(false);
        game.Run(1f);
        Assert.Equal(new Vector2(-100f, 0f), panel.Get<RectTransform>().AnchoredPosition);

        panel.SetActive(true);
        game.Run(1f);
        Assert.Equal(Vector2.Zero, panel.Get<RectTransform>().AnchoredPosition);
    }

    [Fact]
    public void The_first_unlock_overrules_the_level_for_a_hidden_button()
    {
        using var game = new GameHost().Boot();
        var button = game.Spawn(new UIButtonHider { conditionIsLevelNumber = true, minLevel = 1, conditionIsWeaponUnlocked = true }).Owner;
        Assert.False(button.ActiveSelf);

        game.Data.xpLevel.value = 50;
        Game.Manager!.Home();

        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Several_kills_at_once_drop_as_many_skulls_which_then_go()
    {
        using var game = new GameHost().Boot().StartMission();
        var skulls = Scenes.Find<UISkullSpawner>()!.Transform;

        game.Data.killCount.value += 3;
        Assert.Equal(3, skulls.ChildCount);

        game.RunUntil(() => skulls.ChildCount == 0, withinSeconds: 2f);
    }
}

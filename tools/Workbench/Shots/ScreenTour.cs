/*
 * Plays the game from its first launch and pictures screens as they turn up, then stages those
 * that play does not bring. Two ways lead to a picture: GoOnUntil lets the pilot play on and stops
 * for whatever NewSight reports, while the later stages open a screen themselves and call Take.
 * Both share _pictured, which keeps a screen from being taken twice on the road and tells
 * ShowTheRest what is left. The stages run in one game and in a fixed order, since each starts
 * where the one before it ended, mostly at home.
 */
using Keel.Currencies;
using Keel.Levels;
using Keel.UI.Views;
using Talonfall.Ammunition;
using Talonfall.Calendar;
using Talonfall.Content.Campaigns;
using Talonfall.Debriefing;
using Talonfall.Loadouts;
using Talonfall.Settings;
using Talonfall.Shop;
using Talonfall.WeaponBay;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Shots;

/// <summary>Travels a new player's road through two campaigns, so that each screen is pictured with what it really shows.</summary>
public sealed class ScreenTour(Album album, Driver game, string language)
{
    /// <summary>On the road it is gone before it has faded in, so it is pictured with the rest.</summary>
    private const string BriefView = "Loading";

    /// <summary>Views whose picture is not taken the usual second after they show.</summary>
    private static readonly Dictionary<string, float> SecondsToSettle = new()
    {
        ["Narration"] = 3f,
        ["Earth"] = 1.7f,
        ["EndFail"] = 3f,
        ["Rewards"] = 6f,
    };

    /// <summary>Other faces of a view, and how each is told.</summary>
    private static readonly Dictionary<string, Func<Driver, bool>> Faces = new()
    {
        ["Rewards-multiplier"] = game => game.FindButton("Stop") is not null,
        ["RankUp-weapon"] = game => game.Shows("RankUp") && game.FindButton("Continue") is not null,
        ["RankUp-golden"] = _ => Scenes.FindAll<UIWheel>().Exists(wheel => wheel.isGoldenWheel),
        ["Loadout-hard"] = game => game.Shows("Loadout") && Scenes.FindAll<UILoadout>().Exists(card => card.difficultyReward!.ActiveSelf),
        ["Loadout-blueprints"] = game => game.Shows("Loadout") && Scenes.FindAll<UILoadout>().Exists(card => card.blueprintInfos.ActiveSelf),
        ["Main-upgrades"] = game => game.Shows("Main") && Scenes.Find<UIUpgradeAvailable>()?.container.ActiveInHierarchy == true,
    };

    private readonly Pilot _pilot = new(game, Skill.Ace);
    /// <summary>
    /// Names already dealt with, of views, faces and staged pictures alike. Currencies is in it
    /// from the start, so it is neither stopped for on the road nor shown at the end.
    /// </summary>
    private readonly HashSet<string> _pictured = ["Currencies"];

    /// <summary>
    /// Home is told by its Play button, not by a view's name.
    /// </summary>
    private bool IsHome => game.FindButton("Play") is not null;

    /// <summary>
    /// The first thing on screen without a picture, or null. Active views come before faces, so a
    /// plain Loadout is taken ahead of Loadout-hard. A face already pictured is dropped before its
    /// test is run.
    /// </summary>
    private string? NewSight => UIView.ActiveViews.Where(view => view != BriefView)
        .Concat(Faces.Keys.Where(name => !_pictured.Contains(name) && Faces[name](game)))
        .FirstOrDefault(name => !_pictured.Contains(name));

    public static void Run(Album album)
    {
        foreach (var language in Localisation.Languages)
            album.Play(game => new ScreenTour(album, game, language.Code).Travel(), language.Code);
    }

    private void Travel()
    {
        Launch();
        FlyMission();
        RunOutOfAmmunition();
        // The missions serve only as a count of flights; which mission is flown is left to the
        // game's own progress.
        foreach (var _ in CampaignSheet.Shipped.Campaigns.Take(2).SelectMany(campaign => campaign.Missions))
            FlyMission();

        ComeBackTomorrow();
        BrowseTheWeapons();
        GoShopping();
        FallShortOfCredits();
        OpenTheShopsSidebar();
        VisitTheSponsorRooms();
        StageMishaps();
        ShowTheRest();
    }

    private void Launch()
    {
        // The splash is over before Launch returns, so it is caught from the draw callback. Add is
        // true just once, which limits it to one picture, and the album is called directly because
        // this class's Take would run the game from within its own drawing.
        game.Draw = () =>
        {
            if (Scenes.Find<UISplashScreen>() is not null && Scenes.IsBusy && _pictured.Add("Splash"))
                album.Take($"screens/{language}/Splash");
        };
        game.Launch().Draw = null;
    }

    /// <summary>
    /// Either view counts as being in the mission, and new screens met on the way are pictured
    /// first.
    /// </summary>
    private void Board() => GoOnUntil(() => game.IsInMission && (game.Shows("Drag") || game.Shows("Game")));

    private void FlyMission()
    {
        Board();
        _pilot.Fight();
    }

    private void RunOutOfAmmunition()
    {
        // This mission is lost on purpose: the gun is emptied away from the targets, and play goes
        // on until Retry is offered, which brings up the screens of a failure.
        Board();
        game.Tap(Key.E);
        Take("Game-mission");
        UIView.Show(UIRefillWeaponPopup.ViewName);
        Take(UIRefillWeaponPopup.ViewName);
        game.Click("x").Run(1f);
        new Controls(game).FireIntoTheWild(until: () => game.Data.outOfAmmo.value);
        Take("Game-out-of-ammo");
        GoOnUntil(() => game.FindButton("Retry") is not null);
    }

    private void ComeBackTomorrow()
    {
        // A day passes on the game's clock before the restart, so whatever a new day brings up is
        // met, and pictured, on the way home.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart().Run(3f);
        GoOnUntil(() => IsHome);
        game.Run(3f);
    }

    private void BrowseTheWeapons()
    {
        game.Click("Weapons");
        Take("Weapons");

        var weapon = game.Data.weaponData.Last(weapon => weapon.isUnlocked);
        // Raised to the highest level it can have at present, so that Prestige can be clicked.
        weapon.SetLevel(weapon.GetCurrentMaxLevel());
        game.Click(weapon.name).Run(1f).Click("Prestige");
        Take("Weapons-prestige");
        game.Click("cancel").Click("Home").RunUntil(() => IsHome);
    }

    // Short of gold for the dearest pack of credits, as a new player is.
    private void GoShopping()
    {
        game.Click("Shop").RunUntil(() => game.Shows("Shop"));
        Take("Shop");
        game.Click("ShopCoinExchange 4");
        Take("ShopItemViewer");
        game.Click("shop_buy");
        Take("ShopInsufficientFunds");
        game.Click("shop_get");
        Take("Shop-gold");
        game.Click("Tickets");
        Take("Shop-tickets");
        var pages = Scenes.Find<UIShop>()!.scrollRect;
        // Page indexes start at 0, so with four pages the wheel turns until the index is 3. The
        // half second lets a page settle before the index is read again.
        while (pages.pageIndex < pages.content!.ChildCount - 1)
            game.Wheel(pages, -1f).Run(0.5f);
        Take("Shop-last-page");
        game.Click("ShopSponsorPass 5");
        Take("ShopItemViewer-pass");
        game.Click("x").Click("Home").RunUntil(() => IsHome);
    }

    // An upgrade dearer than the credits held waits, dim, until they come in.
    private void FallShortOfCredits()
    {
        // The balance is set to 0 for the picture and put back afterwards, so that later stages
        // find what was earned.
        var credits = CurrencyManager.GetCurrency(nameof(CurrencyType.Soft))!;
        var held = credits.value;
        credits.value = 0;
        game.Click("Weapons").Run(1f);
        // The conditions rule out the other obstacles, the top level, blueprints and prestige,
        // which leaves credits as what is missing. The weapon must also have a button on screen to
        // click; if none fits, First throws.
        var weapon = game.Data.weaponData.First(weapon => weapon.isUnlocked && !weapon.IsAtMaxLevel && weapon.HasEnoughBlueprint()
            && !weapon.IsLockedByPrestige() && game.FindButton(weapon.name) is not null);
        game.Click(weapon.name).Run(0.5f);
        Take("Weapons-short-of-credits");
        credits.value = held;
        game.Click("Home").RunUntil(() => IsHome);
    }

    // The sidebar is a switch, off as shipped, read when the shop first shows.
    private void OpenTheShopsSidebar()
    {
        // Restarted because the shop has been shown already in this run; the switch has to be set
        // before it shows again.
        game.Restart().Run(3f);
        GoOnUntil(() => IsHome);
        game.Data.shopVerticalSidebar.value = true;
        game.Click("Shop").RunUntil(() => game.Shows("Shop"));
        Take("Shop-sidebar");
        game.Click("Sidebar Expand");
        Take("Shop-sidebar-open");
        game.Click("Home").RunUntil(() => IsHome);
    }

    // Each room fresh and with its openings spent, then again with a pass running, bought through the room's own offer.
    private void VisitTheSponsorRooms()
    {
        string[] rooms = ["SponsorRoom", "ExecutiveSponsorRoom"];
        foreach (var room in rooms)
        {
            EnterSponsorRoom(room);
            Take(room);
            SpendTheOpenings();
            Take($"{room}-spent");
            LeaveSponsorRoom(room);
        }

        // Comes after both rooms were pictured without a pass, for from here on the pass is
        // running.
        EnterSponsorRoom(rooms[0]);
        game.Click("Sponsor Pass Offer");
        Take("ShopItemViewer-room-pass");
        // Waits for the pass to be granted and for the viewer to close, so that the room is not
        // left with the viewer still over it.
        game.Click("shop_buy").RunUntil(() => game.Data.adsObject.HasSponsorPass() && !game.Shows(UIShopItemViewer.ViewName));
        LeaveSponsorRoom(rooms[0]);
        foreach (var room in rooms)
        {
            EnterSponsorRoom(room);
            SpendTheOpenings();
            Take($"{room}-pass");
            LeaveSponsorRoom(room);
        }
    }

    private void EnterSponsorRoom(string view)
    {
        // Shown directly rather than through the game's own buttons, so LeaveSponsorRoom has to
        // hide it again by the same name.
        UIView.Show(view);
        game.Run(1f);
    }

    private void SpendTheOpenings()
    {
        foreach (var card in (ReadOnlySpan<string>)["Card 2", "Card 5", "Card 7"])
            game.Click(card).Run(0.5f);
    }

    private void LeaveSponsorRoom(string view)
    {
        UIView.Hide(view);
        game.RunUntil(() => IsHome);
    }

    private void StageMishaps()
    {
        var notice = Scenes.Find<UISaveNotice>()!;
        // The notice is told of a trouble that has not happened, pictured under its view's own
        // name, and then cleared with None.
        notice.Tell(SaveNotice.InUseByAnotherCopy);
        Take(notice.view.viewName);
        notice.Tell(SaveNotice.None);

        game.Data.internetStatus.value = false;
        UIView.Show(InternetReachabilityManager.NoInternetView);
        Take("NoInternet-offline");
        // The view is still open when the connection returns, which gives its second face. That
        // picture bears the view's own name, so ShowTheRest passes it over.
        game.Data.internetStatus.value = true;
        Take(InternetReachabilityManager.NoInternetView);
        UIView.Hide(InternetReachabilityManager.NoInternetView);
    }

    // What lies beside the road.
    private void ShowTheRest()
    {
        // The filter is applied as the loop advances, so a view pictured meanwhile is skipped.
        // Loading, which NewSight leaves out, gets its picture here.
        foreach (var view in game.Data.UIViewsNames.Where(view => !_pictured.Contains(view)))
        {
            UIView.Show(view);
            Take(view);
            UIView.Hide(view);
            // A view opened out of turn may leave the game elsewhere, so it is sent home before
            // the next one.
            Game.Manager!.Home();
            game.RunUntil(() => IsHome);
        }
    }

    private void GoOnUntil(Func<bool> hasArrived)
    {
        // Arriving is not enough while something new is on screen: it is pictured first, then both
        // questions are asked again. The loop can end because Take adds the name to _pictured.
        while (NewSight is not null || !hasArrived())
        {
            _pilot.GoOnUntil(() => NewSight is not null || hasArrived());
            if (NewSight is { } sight)
                Take(sight);
        }
    }

    private void Take(string name)
    {
        // Out of the way, so that nothing looks hovered.
        Input.MoveMouse(Vector2.Zero);
        // One second unless the table says otherwise; Rewards, for one, gets 6.
        game.Run(SecondsToSettle.GetValueOrDefault(name, 1f));
        // Only names of views are checked, so a staged name such as Game-mission passes. A view
        // that closed while settling is noted as a problem, and the picture is taken all the same.
        if (UIView.ViewsNames!.Contains(name) && !game.Shows(name))
            album.Problems.Add($"The view \"{name}\" was gone before its picture was taken.");
        album.Take($"screens/{language}/{name}");
        _pictured.Add(name);
    }
}

/*
 * Builds two notices: a popup for a lost connection and a banner for trouble with saving. Both
 * create their component first, let the elements fill its fields, and then wrap the panels in a
 * view that is marked to be hidden by hand. Connection draws the offline and the online panel of
 * the popup alike, with the action button that the caller passes in.
 */
using Keel.UI.Views;
using Talonfall.Calendar;
using Talonfall.Content.Screens.Kit;
using Talonfall.Settings;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Settings;

/// <summary>What the game says when the machine lets it down.</summary>
public static class Notices
{
    public static SceneObject NoInternet()
    {
        // The two panels are siblings in one view: the offline one carries this component and the
        // online one starts inactive. The retry button is made here but gets its place further
        // down, inside the offline panel.
        var popup = new UINoInternetPopup
        {
            internetStatus = Game.Data.internetStatus,
            doInternetReachabilityCheck = Game.Data.doInternetReachabilityCheck,
            retryButton = PrimaryButton("offline_retry", out var retry, "refresh"),
            internetAvailablePopup = Connection("wifi", Palette.Green, "online_title", "online_details",
                PrimaryButton("continue", out _).Does(UIButton.Action.Close)).Inactive(),
        };
        // Retrying hides the view through the popup; the click itself starts no check here.
        retry.Clicked.Add(popup.HideView);

        var view = new UIView { viewName = InternetReachabilityManager.NoInternetView, overlay = true, hideManually = true, onShowEvent = { popup.OnShow } };
        return View(view, Backdrop.Dimmed,
            Connection("wifi-off", Palette.Red, "offline_title", "offline_details", popup.retryButton).With(popup),
            popup.internetAvailablePopup);
    }

    /// <summary>
    /// A banner that blocks nothing else, since a disk can fail in the middle of a mission.
    /// It fits between the tutorial's instructor and the arrow under the infrared button.
    /// </summary>
    public static SceneObject SaveTrouble(out SceneObject listener)
    {
        // The component sits on a node of its own outside the view and refers to the view by its
        // field, so the caller gets two objects to place.
        var notice = new UISaveNotice { view = new UIView { viewName = "SaveNotice", overlay = true, hideManually = true } };
        listener = Node("Save Listener").With(notice);
        // Pinned 160 pixels from the right and 64 + 24 = 88 from the top, the 600 pixels of the
        // banner reach from 520 to 1120 in a window 1280 wide.
        return View(notice.view, Backdrop.None,
            Panel(Row(
                    Badge("alert-triangle", Palette.Amber, 48f),
                    Column(2f,
                        Figure("save_notice_title").As(out notice.title),
                        Body(out notice.message, "save_notice_DiskFailing").Tint(Palette.Muted),
                        Body(out notice.logFolder)).Wide(),
                    IconButton("x", out _).Does(UIButton.Action.Close)))
                .Tint(Palette.Panel.Faded(1f)).Padded(Space.Medium).Accent(Palette.Amber).Width(600f)
                .Pin(Anchor.TopRight, 160f, Space.TopBar + Space.Large));
    }

    private static SceneObject Connection(string icon, Color color, string title, string details, SceneObject action) => Panel(
            Column(Space.Small, Badge(icon, color, 64f), Heading(title).Centered(), Body(details).Tint(Palette.Muted).Centered()).Centered(),
            action)
        .Tint(Palette.Panel.Faded(1f)).Spaced(Space.Large).Width(480f);
}

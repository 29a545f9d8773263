/*
 * Builds the view "Loading", an overlay on a solid backdrop with a spinner and a caption. It sets
 * its own show duration of 0.15, hides with a fade, and names "Narration" as a view to hide when
 * it appears.
 */
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Scenery;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The curtain behind which levels and cameras are changed.</summary>
public static class LoadingScreen
{
    public static SceneObject Build()
    {
        var view = new UIView
        {
            viewName = "Loading",
            overlay = true,
            onShowHideUIViews = ["Narration"],
            overrideShowDuration = true,
            showDuration = 0.15f,
            hideAnimation = UIView.AnimationType.Fade,
        };
        return View(view, Backdrop.Solid, Column(Space.Medium, Spinner(), Caption("loading").Centered()).Centered());
    }

    /// <summary>
    /// Only the amber disc turns. Its fill of 0.25 leaves an arc of 90 degrees; filled all round,
    /// it would seem to stand still.
    /// </summary>
    private static SceneObject Spinner() => Box(112f, 112f,
        Disc(112f, Palette.Line, 2f),
        Disc(112f, Palette.Amber, 2f).Set<Image>(arc => arc.FillAmount = 0.25f).With(new ConstantRotate { axis = Vector3.Back, speed = 360f }),
        Icon("emblem", 56f).Pin(Anchor.Center, 0f, 6f));
}

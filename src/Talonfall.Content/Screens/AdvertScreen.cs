/*
 * Builds the popup that stands in for an advert. The UIPlaceholderAdvert is made before the
 * layout, because the layout writes the progress bar and the reward note into its fields through
 * out arguments; the same object then answers the skip button and is attached to the finished
 * view.
 */
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens;

/// <summary>What the offline publisher shows in place of an advert.</summary>
public static class AdvertScreen
{
    public static SceneObject Build()
    {
        var advert = new UIPlaceholderAdvert();
        var view = Popup(UIPlaceholderAdvert.ViewName, 480f,
            Column(Space.Small,
                Badge("movie", Palette.Teal, 64f),
                Heading("advert_title").Centered(),
                Body("advert_placeholder").Tint(Palette.Muted).Centered()).Centered(),
            Column(Space.Small,
                Bar(out advert.progress, Palette.Teal),
                Caption("advert_reward_note").Tint(Palette.Teal).Centered().As(out advert.rewardNote)),
            SecondaryButton("advert_skip", out var skip));
        skip.Clicked.Add(advert.Skip);
        return view.Set<UIView>(popup => popup.hideManually = true).With(advert);
    }
}

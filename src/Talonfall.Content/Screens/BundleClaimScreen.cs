/*
 * Builds the bundle's popup: a title and description, a row of five numbered reward tiles and a
 * claim button. The UIBundleClaim is made first, so that the layout can fill its texts and its
 * list of tiles; the button then calls ClaimAvailable on it.
 */
using Keel.UI.Views;
using Talonfall.Bundles;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens;

/// <summary>The steps of a timed bundle, with today's to claim.</summary>
public static class BundleClaimScreen
{
    private const int Tiles = 5;

    public static SceneObject Build()
    {
        var claim = new UIBundleClaim();
        var view = Popup(UIBundleClaim.ViewName, 680f,
            Row(Badge("gift", Palette.Amber, 56f),
                Column(0f, Heading(out claim.title).With(new LocalisedText()), Body(out claim.description).With(new LocalisedText()).Tint(Palette.Muted)).Wide()),
            Row(Space.Small, Enumerable.Range(1, Tiles).Select(Step)).Centered(),
            PrimaryButton("bundle_claim", out var button).Sounding(InterfaceSounds.Confirm));
        button.Clicked.Add(claim.ClaimAvailable);
        return view.Set<UIView>(popup => popup.hideManually = true).With(claim);

        // Laying out the row runs this through a lazy Select, and each run adds a tile to the
        // claim's list. The tiles are therefore listed in order, "01" to "05", but reading the
        // sequence twice would list ten.
        SceneObject Step(int number)
        {
            var step = RewardTile(out var tile).Containing(Telemetry().Showing($"{number:00}").Pin(Anchor.TopLeft, 10f, 6f));
            claim.allRewardsUI.Add(tile);
            return step;
        }
    }
}

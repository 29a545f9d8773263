/*
 * Builds the row run by UICampaignProgress and hands it a notch as campaignNotch, leaving the row
 * itself without children here. The notch holds three looks, named "Disabled", "Enabled" and
 * "Current". The caller's animation type goes to the component and also picks the notch's colour.
 */
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The row of numbered notches that shows how far the campaign has come.</summary>
public static class CampaignTrack
{
    private const float NotchCut = 8f;

    public static SceneObject Build(out UICampaignProgress progress, UICampaignProgress.AnimationType animation)
    {
        // Fail alone turns the notch red; winColor and failColor stay the same for all animation
        // types.
        var isLoss = animation == UICampaignProgress.AnimationType.Fail;
        return Row(6f).Named("Campaign Track").Height(32f).Stretching().With(new UICampaignProgress
        {
            animationType = animation,
            campaignNotch = Notch(isLoss ? Palette.Red : Palette.Teal),
            winColor = Palette.Teal.Faded(0.22f),
            failColor = Palette.Red.Faded(0.22f),
        }, out progress);
    }

    /// <summary>
    /// The three states fill the same notch, so they would cover one another if shown together.
    /// </summary>
    private static SceneObject Notch(Color color) => Node("Notch").Wide().Containing(
        State("Disabled", Palette.Ink.Faded(0.6f), Figure().Tint(Palette.Muted)).Framed(Palette.Line),
        State("Enabled", color, Icon("check", 18f).Tint(color)).Framed(color.Faded(0.6f)),
        State("Current", color, Figure().Tint(Palette.Ink)));

    private static SceneObject State(string name, Color plate, SceneObject mark) => Block(plate, NotchCut).Named(name).Fill().Containing(mark);
}

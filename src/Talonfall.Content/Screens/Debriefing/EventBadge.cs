/*
 * Picks an icon and a colour from the object's own name and applies them once, in OnFirstFrame, so
 * the name must be set before then.
 */
using Talonfall.Content.Screens.Kit;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>Pictures a row of the kill log, which is named after its event.</summary>
public sealed class EventBadge : Component
{
    public required Image plate, icon;

    protected override void OnFirstFrame()
    {
        // Matching is exact and case-sensitive, and any other name gets gold chevrons. The plate
        // takes the new colour but keeps the alpha it was built with.
        var (picture, color) = Name switch
        {
            "soldier" => ("focus-2", Palette.Red),
            "hostage" => ("user-check", Palette.Teal),
            "car" or "truck" => ("truck", Palette.Red),
            "tank" => ("tank", Palette.Red),
            "boat" => ("ship", Palette.Red),
            "aircraft" => ("plane", Palette.Red),
            "protection_system" or "air_defence" => ("shield", Palette.Red),
            "building" => ("building-factory", Palette.Red),
            "barrel" or "fuel_tank" => ("flame", Palette.Big),
            _ => ("chevrons-up", Palette.Gold),
        };
        (icon.Sprite, icon.Color, plate.Color) = (Pictures.Get(picture), color, color.Faded(plate.Alpha));
    }
}

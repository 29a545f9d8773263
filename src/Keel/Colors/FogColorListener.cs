using Keel.Levels;

namespace Keel.Colors;

/// <summary>Gives the world's fog the zone colour that the colours manager holds for a material, each time it changes.</summary>
/// <remarks>The fog has no material of its own, so the material here only carries the colour and names it to the manager.</remarks>
public sealed class FogColorListener : BaseColorsListener
{
    public Material? material;

    public override void UpdateColor()
    {
        if (gameData.IsQuitting || material.IsMissing() || !gameData.TryGetManager<ColorsManager>(out var manager))
            return;

        if (ElementOf(manager, material) is { } element)
            Lighting.FogColor = element.currentColor;
    }
}

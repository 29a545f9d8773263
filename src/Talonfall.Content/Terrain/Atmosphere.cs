using Talonfall.Cockpit;

namespace Talonfall.Content.Terrain;

/// <summary>Gives the world a landscape's skylight and haze when its environment comes on.</summary>
public sealed class Atmosphere : Component
{
    public Color ambient = Lighting.DefaultAmbient;
    public Color haze;
    public float hazeStart = 115;
    public float hazeEnd = 480;

    protected override void OnActivate()
    {
        Lighting.Ambient = ambient;
        Scenes.Find<InfraredSetter>()?.ambientColorNormal = ambient;
        (Lighting.Fog, Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (true, haze, hazeStart, hazeEnd);
    }
}

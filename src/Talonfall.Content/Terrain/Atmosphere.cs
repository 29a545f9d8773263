using Talonfall.Cockpit;

namespace Talonfall.Content.Terrain;

/// <summary>Gives the world a landscape's skylight and the reach of its haze when its environment comes on; the haze's colour comes by zone.</summary>
public sealed class Atmosphere : Component
{
    public Color ambient = Lighting.DefaultAmbient;
    public float hazeStart = 115;
    public float hazeEnd = 480;

    protected override void OnActivate()
    {
        Lighting.Ambient = ambient;
        Scenes.Find<InfraredSetter>()?.ambientColorNormal = ambient;
        (Lighting.Fog, Lighting.FogStart, Lighting.FogEnd) = (true, hazeStart, hazeEnd);
    }
}

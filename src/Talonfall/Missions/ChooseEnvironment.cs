namespace Talonfall.Missions;

/// <summary>Gives an environment one of several skies, with the light that goes with it.</summary>
public sealed class ChooseEnvironment : Component
{
    public Light directionnalLight = null!;
    public Material skyboxMat = null!;
    public SkyboxData[] skyboxes = [];

    public void ChangeSkybox()
    {
        if (skyboxes.RandomItem() is not { } sky)
            return;

        skyboxMat.Texture = sky.hdri;
        directionnalLight.Color = Lighting.Ambient = sky.lightColor;
    }

    protected override void OnDestroy()
    {
        if (skyboxes is [var first, ..])
            skyboxMat.Texture = first.hdri;
    }

    public sealed record SkyboxData(Texture hdri, Color lightColor);
}

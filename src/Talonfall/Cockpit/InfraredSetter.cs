namespace Talonfall.Cockpit;

/// <summary>Shows the world in the chosen vision. A level loads in daylight, and the player's choice returns with the display.</summary>
public sealed class InfraredSetter : GameBehavior
{
    public KeelBool infrared = null!;
    public Color ambientColorIR = Lighting.DefaultAmbient;
    public Color ambientColorNormal = Lighting.DefaultAmbient;

    private bool _cachedInfrared;

    public void UpdateInfraredValue()
    {
        ShaderGlobals.SetFloat(ShaderGlobals.Infrared, infrared.value ? 1f : 0f);
        UpdateAmbientColor();
    }

    public void UpdateAmbientColor()
    {
        if (gameData.IsPlaying)
            Lighting.Ambient = infrared.value ? ambientColorIR : ambientColorNormal;
    }

    public void OnViewChange(string viewName)
    {
        if (viewName.Contains("Game"))
            infrared.value = _cachedInfrared;
    }

    protected override void OnCreate()
    {
        infrared.BindListener(UpdateInfraredValue);
        gameData.onLevelStart.BindListener(UpdateInfraredValue);
        UpdateInfraredValue();
        gameData.onViewChange.BindListener(OnViewChange);
        gameData.onLevelLoaded.BindListener(OnLevelLoaded);
    }

    private void OnLevelLoaded()
    {
        _cachedInfrared = infrared.value;
        if (gameData.normalVisionOnLevelLoad.value)
            infrared.value = false;
    }
}

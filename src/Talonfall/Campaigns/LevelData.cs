namespace Talonfall.Campaigns;

/// <summary>Tells the globe where its level lies and what kind of mission it is.</summary>
public sealed class LevelData : GameBehavior, IMissionBrief
{
    public EnvironmentType environment;

    public enum EnvironmentType { Default, Water }

    public string locationName { get; set; } = "";

    public string missionType { get; set; } = IMissionBrief.DefaultType;

    public Vector3 locationRotation { get; set; } = IMissionBrief.DefaultRotation;

    /// <summary>Swaps the picture of the ground for a sharper one, where the catalogue has it.</summary>
    public void SetHighResAerial()
    {
        if (Find<MeshRenderer>() is { SharedMaterial.Texture: { } aerial } ground
            && Catalog.TryGet<Texture>($"HighResAerials/{aerial.Name}", out var sharper))
            ground.Material.Texture = sharper;
    }

    protected override void OnCreate()
    {
        gameData.levelData = this;
        if (gameData.useHighResAerial.value && gameData.usePerformanceMode.value)
            SetHighResAerial();
    }
}

namespace Talonfall.Campaigns;

/// <summary>What the globe says of a mission.</summary>
public interface IMissionBrief
{
    const string DefaultType = "Total Annihilation";
    const string TypeTermPrefix = "Missions/mission_type_";

    static Vector3 DefaultRotation => new(315f, 72f, 132f);

    string locationName { get; }

    /// <summary>The end of a term that begins with <see cref="TypeTermPrefix"/>.</summary>
    string missionType { get; }

    /// <summary>Euler angles that turn the globe's forward axis to the place.</summary>
    Vector3 locationRotation { get; }

    /// <summary>That of the loaded level's scene.</summary>
    static IMissionBrief? OfScene() => KeelUtilities.FindLoadedObjectOfType<LevelData>(includeInactive: true);

    /// <summary>That of the campaign's current entry, when it overrides the scene's.</summary>
    static IMissionBrief? OfCampaign() =>
        CampaignManager.Current?.currentCampaign!.GetCurrentLevelData() is { overrideLevelData: true } entry ? entry : null;
}

using Keel.Levels;

namespace Keel.Remote;

/// <summary>Activates the level list that a remote text names.</summary>
public sealed class LevelListRemoteConfig : RemotePicker<LevelList>
{
    public List<LevelList> levelLists = [];

    protected override List<LevelList> Candidates => levelLists;

    protected override void Use(LevelList chosen) => chosen.Activate();
}

namespace Keel.LevelBuilding;

/// <summary>Marks an object as an element of a chunk.</summary>
public class BaseLevelElement : KeelBehavior
{
    public BaseLevelChunk? levelChunk;
}

namespace Engine.Assets;

/// <summary>A type with a form of its own in data files.</summary>
public interface IFromData<TSelf> where TSelf : IFromData<TSelf>
{
    static abstract TSelf FromData(DataNode node);
}

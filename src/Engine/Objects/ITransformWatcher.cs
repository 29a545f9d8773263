namespace Engine.Objects;

/// <summary>Follows a transform without polling it.</summary>
public interface ITransformWatcher
{
    /// <summary>
    /// The world pose has changed, perhaps through an ancestor. Not raised again until someone has read the pose.
    /// Only take a note here: the tree is in the middle of being marked.
    /// </summary>
    void OnMoved();
}

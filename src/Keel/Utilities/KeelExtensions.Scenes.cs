using Keel.Levels;
using Keel.Pooling;

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    private const string LevelParentName = "Level";

    /// <summary>Pooled children go back to their pools at once; the others go at the end of the frame.</summary>
    public static void DestroyAllChildren(this SceneObject? sceneObject)
    {
        foreach (var child in Enumerable.Reverse(sceneObject.OrNull()?.Transform.Children.ToArray() ?? []))
        {
            if (ObjectPooler.IsPooledInstance(child.Owner))
                ObjectPooler.Destroy(child.Owner);
            else
                EngineObject.Destroy(child.Owner);
        }
    }

    /// <summary>Does nothing for an empty reference.</summary>
    public static void MoveToScene(this SceneObject sceneObject, SceneReference? sceneReference)
    {
        if (string.IsNullOrEmpty(sceneReference?.scenePath))
            return;

        if (Scenes.FindLoaded(sceneReference.scenePath) is { } scene)
            scene.Add(sceneObject);
        else
            Log.Error(sceneReference.sceneName + " scene is not valid or is not loaded!", sceneObject);
    }

    public static void MoveToLevelScene(this SceneObject sceneObject) => sceneObject.MoveToScene(BaseGameData.Instance?.levelCurrentScene.value);

    /// <summary>Makes a spawned object a root, of the level's scene when asked, so that it goes with the level.</summary>
    /// <param name="parentName">Says what the object is; no hierarchy is built from it.</param>
    public static void SetGlobalParent(this Transform transform, string parentName, bool spawnInLevelScene = false)
    {
        transform.SetParent(null);
        if (BaseGameData.Instance?.globalParents is not { } parents)
            return;

        if (parents.GetValueOrDefault(LevelParentName).OrNull() is not { } level)
        {
            level = parents[LevelParentName] = Scenes.Spawn(new SceneObject(LevelParentName)).Transform;
            level.Owner.MoveToLevelScene();
        }

        if (spawnInLevelScene)
            level.Owner.Scene!.Add(transform.Owner);
    }
}

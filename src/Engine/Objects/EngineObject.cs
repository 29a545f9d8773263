namespace Engine.Objects;

/// <summary>
/// Anything that can be destroyed while references to it remain. <c>?.</c> and <c>??</c> cannot see that:
/// ask <see cref="Existence.Exists"/>, or go through <see cref="Existence.OrNull"/>.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Will be destroyed at the end of this frame.</summary>
    public bool IsDoomed { get; internal set; }

    /// <summary>Copies a template or a live object, and creates the copy at once. Without a parent it goes to the active scene.</summary>
    /// <param name="keepWorldPose">Keeps the original's world pose, where the copy otherwise takes its local pose under the parent.</param>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false) where T : SceneElement
    {
        var copy = Copier.Copy(original);
        if (keepWorldPose)
        {
            copy.Transform.SetPose(original.Transform.Position, original.Transform.Rotation);
            copy.Transform.LocalScale = original.Transform.WorldScale;
        }

        Place(copy.Owner, parent, keepWorldPose);
        return copy;
    }

    /// <summary>Copies a template or a live object to a world pose, which its creation calls already see.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneElement
    {
        var copy = Copier.Copy(original);
        if (parent.Exists())
            copy.Transform.SetLocalPose(parent.InverseTransformPoint(position), parent.Rotation.Inverted * rotation.Normalized);
        else
            copy.Transform.SetLocalPose(position, rotation);

        Place(copy.Owner, parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Destroys at the end of the frame, after a delay in scaled seconds. A missing target is ignored.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target.Exists())
            Destruction.Schedule(target, delay);
    }

    /// <summary>Destroys inside this call, which is only safe when nothing further up the stack still works with the target.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target.Exists())
            target.TearDown();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();

    private static void Place(SceneObject copy, Transform? parent, bool keepWorldPose)
    {
        if (parent.Exists())
            copy.Transform.SetParent(parent, keepWorldPose);
        else
            Scenes.Spawn(copy);
    }
}

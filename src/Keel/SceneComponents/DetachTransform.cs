namespace Keel.SceneComponents;

/// <summary>Becomes a root of its scene before its first frame, and stays where it is.</summary>
public sealed class DetachTransform : KeelBehavior
{
    protected override void OnFirstFrame() => Transform.SetParent(null);
}

namespace Keel.SceneComponents;

/// <summary>Cancels the scale of its direct parent.</summary>
public sealed class StaticScale : Component
{
    /// <summary>Keeps <see cref="scale"/> instead of the scale it was created with.</summary>
    public bool overrideScale;
    public Vector3 scale;

    private Vector3 _scale;

    protected override void OnCreate() => _scale = Transform.LocalScale;

    protected override void OnLateFrame()
    {
        var wanted = (overrideScale ? scale : _scale) / (Transform.Parent?.LocalScale ?? Vector3.One);
        if (wanted.AllFinite)
            Transform.LocalScale = wanted;
    }
}

namespace Keel.Animation;

/// <summary>Puts one mesh back into the renderer on its object each frame, after whatever animates it has run.</summary>
public sealed class MeshFilterSetter : Component
{
    public Mesh? mesh;

    protected override void OnLateFrame() => Get<MeshRenderer>().Mesh = mesh;
}

/*
 * Swaps a soldier's animated body for one still mesh and back again. The presence of the baked
 * mesh is the state: baking twice or unbaking twice does nothing, and the dead are not baked.
 */
using Engine.Animation;

namespace Talonfall.Targets;

// Standing in for an idle soldier with one still mesh.
public sealed partial class InsurgentBehavior
{
    public bool doNotBake;

    /// <summary>Seconds spent in view.</summary>
    public float lifeDuration;

    private SceneObject? _bakedMesh;
    private List<Renderer> _renderers = [];

    public bool IsMeshBaked => _bakedMesh is not null;

    public void BakeMesh()
    {
        if (IsMeshBaked || dead)
            return;

        // Enabled is required of both renderer kinds, so parts that were already hidden stay
        // hidden after unbaking. The list is taken before the baked mesh becomes a child, which
        // keeps that mesh out of it.
        _renderers = FindAllInChildren<Renderer>().FindAll(renderer => renderer is MeshRenderer or SkinnedMeshRenderer && renderer.Enabled);
        _bakedMesh = PoseBaker.Bake(Owner);
        _bakedMesh.Transform.SetParent(Transform);
        ShowAnimatedBody(false);
    }

    public void UnbakeMesh()
    {
        if (_bakedMesh is null)
            return;

        _bakedMesh.SetActive(false);
        Destroy(_bakedMesh);
        _bakedMesh = null;
        ShowAnimatedBody(true);
    }

    private void ShowAnimatedBody(bool show)
    {
        animator.Enabled = show;
        foreach (var renderer in _renderers)
            renderer.Enabled = show;
    }

    private void OfferForBaking() => gameData.GetManager<SkinnedMeshManager>(debug: false)?.Bind(this);
}

/*
 * Checks that UniqueGUID keeps identifiers distinct and tied to the active scene, and that
 * StaticScale and StaticRotation cancel a parent's changes.
 */
using Keel.SceneComponents;

namespace Keel.Tests.SceneComponents;

public sealed class SceneComponentTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_gets_its_own_identifier_and_one_from_another_scene_is_replaced()
    {
        // The suffix names another scene, so spawning must replace the identifier.
        var original = _host.Spawn(new UniqueGUID { GUID = "1234_Elsewhere" });
        var identifier = original.GUID;

        var copy = EngineObject.Instantiate(original);
        Assert.EndsWith("_" + Scenes.Active.Name, copy.GUID);
        Assert.NotEqual(identifier, copy.GUID);

        EngineObject.DestroyNow(copy.Owner);
        // Destroying the copy must remove its own key and leave the original's.
        Assert.Equal([identifier], UniqueGUID.AllGUID.Keys);
        Assert.EndsWith("_" + Scenes.Active.Name, identifier);
    }

    [Fact]
    public void A_child_holds_its_scale_and_rotation_also_while_its_parent_is_flat()
    {
        var child = new SceneObject("child").Scaled(new Vector3(-1f, 0f, 1f)).With(new StaticScale(), new StaticRotation());
        var parent = _host.Spawn(new SceneObject("parent").Containing(child));

        parent.Scaled(2f).Turned(0f, 90f, 0f);
        _host.Step();
        // A zero scale cannot be divided out, so the local scale from the step before stays whole:
        // -1 / 2 = -0.5 and 1 / 2 = 0.5.
        parent.Scaled(new Vector3(0f, 0f, 1f));
        _host.Step();

        Assert.Equal(new Vector3(-0.5f, 0f, 0.5f), child.Transform.LocalScale);
        Assert.True(child.Transform.Rotation.EqualsApproximately(Quaternion.Identity));
    }
}

/*
 * Builds the catalogue's props and the soldier rigs and checks their geometry, skinning and
 * animation without playing a mission. Each test opens its own TestHost for as long as it runs.
 * The soldier tests judge by the resulting bounds, so they notice bones that are wired wrongly or
 * a pose that leaves the ground.
 */
using Engine.Animation;
using Talonfall.Content.Models;

namespace Talonfall.Tests.Models;

public sealed class ModelCatalogueTests
{
    [Fact]
    public void Every_prop_and_wreck_is_sound_and_cheap_to_draw()
    {
        using var host = new TestHost();
        // Catalog.All below draws on what has been scanned, so the assembly that holds the props
        // must be scanned first.
        Catalog.Scan(typeof(Prop).Assembly);

        Assert.All(Catalog.All<Prop>(), prop =>
        {
            // A prop without a wreck gets an empty object in its place, so both kinds go through
            // the same checks.
            var objects = new SceneObject(prop.Name).Containing(prop.Build(), prop.Wreck?.Build() ?? new SceneObject("Whole"));
            var meshes = objects.FindAllInChildren<MeshRenderer>(includeInactive: true);
            // Assert.All passes on an empty list, so a prop that draws nothing has to be caught
            // here.
            Assert.NotEmpty(meshes);
            Assert.All(meshes, renderer =>
            {
                // The limit holds for each mesh, not for the prop as a whole, and the lower bound
                // rejects a mesh without triangles.
                Assert.InRange(renderer.Mesh!.TriangleCount, 1, 3000);
                Assert.True(renderer.Mesh.Positions.Concat(renderer.Mesh.Normals).All(vector => vector.AllFinite));
            });
        });
    }

    [Fact]
    public void A_copied_soldier_wears_his_skin_on_his_own_bones()
    {
        using var host = new TestHost();

        var copy = SceneObject.Instantiate(Soldiers.Hostile().Body).At(20, 0, 0);

        // The bounds follow the bones. Had the copy kept the bones of the soldier it was made
        // from, its centre would lie near 0 instead of 20.
        Assert.Equal(20, copy.FindInChildren<SkinnedMeshRenderer>()!.Bounds.Center.X, tolerance: 1f);
    }

    /// <summary>
    /// Velocity chooses by size, 1.5 for walking and 5 for running. The other parameters are
    /// triggers, and their value of 1 is not used.
    /// </summary>
    [Theory]
    [InlineData(false, "Velocity", 1.5f, "Walk")]
    [InlineData(false, "Velocity", 5f, "Run")]
    [InlineData(false, "Crouch", 1f, "Crouch")]
    [InlineData(false, "Aiming", 1f, "Aiming")]
    [InlineData(true, "Velocity", 1.5f, "Walk")]
    public void The_parameters_that_targets_set_change_the_motion(bool hostage, string parameter, float value, string clip)
    {
        using var host = new TestHost();
        var rig = hostage ? Soldiers.Hostage() : Soldiers.Hostile();
        Scenes.Spawn(rig.Body);

        if (parameter == "Velocity")
            rig.Animator.SetFloat(parameter, value);
        else
            rig.Animator.SetTrigger(parameter);

        host.RunUntil(() => rig.Animator.CurrentClip?.Name == clip);
        // The lowest point of the baked pose must lie within 0.3 of the ground, so a clip that
        // sinks or lifts the whole figure fails.
        Assert.InRange(PoseBaker.Bake(rig.Body).Get<MeshRenderer>().Bounds.Min.Y, -.3f, .3f);
    }
}

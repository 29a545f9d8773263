/*
 * Checks that GetElements on a BaseRagdollBehavior fills its body part fields from the names of
 * the transforms below it, on a small skeleton spawned with and without an Animator.
 */
using Engine.Animation;
using Keel.Ragdolls;

namespace Keel.Tests.Ragdolls;

public sealed class BodyPartsTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Conventionally_named_bones_are_found_by_name_with_or_without_an_animator(bool animated)
    {
        // HeadTop_End and LeftHandIndex1 contain the names of real parts, so a loose match could
        // pick them in place of Head or LeftHand. Spine and LeftShoulder lie between parts and
        // must be passed over.
        var body = new SceneObject("Body").Containing(new SceneObject("Hips").Containing(
            new SceneObject("Spine").Containing(
                new SceneObject("Head").Containing(new SceneObject("HeadTop_End")),
                new SceneObject("LeftShoulder").Containing(new SceneObject("LeftArm").Containing(
                    new SceneObject("LeftForeArm").Containing(new SceneObject("LeftHand").Containing(new SceneObject("LeftHandIndex1")))))),
            new SceneObject("RightUpLeg").Containing(new SceneObject("RightLeg").Containing(new SceneObject("RightFoot")))));
        if (animated)
            body.With(new Animator());
        var ragdoll = new BaseRagdollBehavior();
        _host.Spawn(body.With(ragdoll));

        ragdoll.GetElements();

        Assert.Equal(
            ["Hips", "Head", "LeftArm", "LeftForeArm", "LeftHand", "RightUpLeg", "RightLeg", "RightFoot"],
            new[] { ragdoll.hips, ragdoll.head, ragdoll.leftArm, ragdoll.leftForeArm, ragdoll.leftHand, ragdoll.rightUpLeg, ragdoll.rightLeg, ragdoll.rightFoot }
                .Select(part => part?.Name));
        // Finding parts by name leaves the bones list empty.
        Assert.Empty(ragdoll.bones);
    }
}

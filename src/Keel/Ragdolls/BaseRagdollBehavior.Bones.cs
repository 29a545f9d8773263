/*
 * Fills the fields that say which transform plays which part of the body, for the ragdoll switch
 * and the blend back to animation. GetElements asks a humanoid animator for its bones, or else
 * matches the names of the objects below this one. Both ways write through Part, which ties a
 * HumanBone role to its field, and HasAllBodyParts reads through it too.
 */
using Engine.Animation;

namespace Keel.Ragdolls;

// Finding the body's parts.
public partial class BaseRagdollBehavior
{
    /// <summary>This object, then the skeleton; only filled for a humanoid animator.</summary>
    public List<Transform> bones = [];

    public Transform? head, hips, spine;
    public Transform? leftShoulder, leftArm, leftForeArm, leftHand;
    public Transform? rightShoulder, rightArm, rightForeArm, rightHand;
    public Transform? leftUpLeg, leftLeg, leftFoot;
    public Transform? rightUpLeg, rightLeg, rightFoot;

    public bool HasAllBodyParts() => Enum.GetValues<HumanBone>().All(role => Part(role).Exists());

    public virtual void GetElements()
    {
        if (Find<Animator>() is { IsHumanoid: true } animator)
        {
            foreach (var role in Enum.GetValues<HumanBone>())
                Part(role) = animator.GetBone(role);
            // Bones come from the animator here alone; after a search by name the list stays as it
            // was, so pose storing and blending have no bones to loop over unless it was filled
            // elsewhere.
            bones = [.. animator.Bones.Where(bone => bone.Find<SkinnedMeshRenderer>() is null)];
            return;
        }

        foreach (var bone in FindAllInChildren<Transform>().Skip(1))
        {
            // A later match replaces an earlier one, so the last fitting bone in the search order
            // wins.
            foreach (var role in Enum.GetValues<HumanBone>().Where(role => IsNamedAs(role, bone.Name.ToLowerInvariant())))
                Part(role) = bone;
        }
    }

    /// <summary>
    /// Expects a lower-case name. Hips and head come before the side test because they have no
    /// side. "leftforearm" also contains "arm", hence the exclusion, and EndsWith keeps
    /// "lefthandindex1" from becoming the hand.
    /// </summary>
    private static bool IsNamedAs(HumanBone role, string name) => role switch
    {
        HumanBone.Hips => name.Contains("hip"),
        HumanBone.Head => name.Contains("head") && !name.Contains("top"),
        _ when !name.Contains(role.ToString().StartsWith("Left") ? "left" : "right") => false,
        HumanBone.LeftShoulder or HumanBone.RightShoulder => name.Contains("shoulder"),
        HumanBone.LeftUpperArm or HumanBone.RightUpperArm => name.Contains("arm") && !name.Contains("forearm"),
        HumanBone.LeftLowerArm or HumanBone.RightLowerArm => name.Contains("forearm"),
        HumanBone.LeftHand or HumanBone.RightHand => name.EndsWith("hand"),
        HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => name.Contains("upleg"),
        HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg => name.Contains("leg") && !name.Contains("upleg"),
        HumanBone.LeftFoot or HumanBone.RightFoot => name.Contains("foot"),
        _ => false,
    };

    private ref Transform? Part(HumanBone role)
    {
        switch (role)
        {
            case HumanBone.Hips: return ref hips;
            case HumanBone.Spine: return ref spine;
            case HumanBone.Head: return ref head;
            case HumanBone.LeftShoulder: return ref leftShoulder;
            case HumanBone.LeftUpperArm: return ref leftArm;
            case HumanBone.LeftLowerArm: return ref leftForeArm;
            case HumanBone.LeftHand: return ref leftHand;
            case HumanBone.RightShoulder: return ref rightShoulder;
            case HumanBone.RightUpperArm: return ref rightArm;
            case HumanBone.RightLowerArm: return ref rightForeArm;
            case HumanBone.RightHand: return ref rightHand;
            case HumanBone.LeftUpperLeg: return ref leftUpLeg;
            case HumanBone.LeftLowerLeg: return ref leftLeg;
            case HumanBone.LeftFoot: return ref leftFoot;
            case HumanBone.RightUpperLeg: return ref rightUpLeg;
            case HumanBone.RightLowerLeg: return ref rightLeg;
            // A role without a case above would read and overwrite rightFoot.
            default: return ref rightFoot;
        }
    }
}

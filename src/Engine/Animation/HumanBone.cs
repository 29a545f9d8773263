namespace Engine.Animation;

/// <summary>The roles in a humanoid skeleton. An object plays a role by bearing its name.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Head,
    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}

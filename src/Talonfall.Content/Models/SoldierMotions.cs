/*
 * Builds the animator controllers of soldiers and hostages out of poses computed in code. Legs,
 * Holding and Reach turn angles and hand positions into key poses, With lays an arm pose over a
 * leg pose, and the clip methods string the results into loops or single runs. Each controller is
 * made on first use and then shared. States are joined by name, so the name given to a clip must
 * match the one in the transitions. Positions are life size until Legs and Holding multiply them
 * by Soldiers.Scale.
 */
using Engine.Animation;
using static Engine.Animation.HumanBone;

namespace Talonfall.Content.Models;

/// <summary>How soldiers and hostages move. Both know "Velocity", "RandomAnimation", "Crouch", "Aiming" and "Reload".</summary>
internal static class SoldierMotions
{
    /// <summary>
    /// Limits for "Velocity". Standing is also the margin by which a runner must fall below Jogging
    /// before he walks again.
    /// </summary>
    private const float Standing = .2f, Jogging = 2.8f;

    /// <summary>
    /// A negative hip angle swings the thigh forward. The right leg sets the drop: .42 × cos 8 +
    /// .42 × cos 16 is about .82 of its .84 m, so the hips sink by .02. The opposite z turns spread
    /// the feet.
    /// </summary>
    private static readonly KeyPose Stance = Legs(left: (-14, 12), right: (8, 8), drop: .02f)
        .Turn(LeftUpperLeg, z: -5).Turn(RightUpperLeg, z: 7);
    /// <summary>
    /// Hip and knee add up to the angle of the shin: -82 + 85 leaves the left one upright, -8 + 98
    /// lays the right one flat.
    /// </summary>
    private static readonly KeyPose OneKnee = Legs(left: (-82, 85), right: (-8, 98), drop: .4f).Turn(RightUpperLeg, z: 8);
    private static readonly KeyPose BothKnees = Legs(left: (-14, 104), right: (-14, 104), drop: .41f)
        .Turn(LeftUpperLeg, z: -7).Turn(RightUpperLeg, z: 7);

    private static readonly KeyPose Carry = Holding((.12, .14, .24), pitch: 18, yaw: -38);
    /// <summary>
    /// The weapon hangs on the spine, so its yaw of -18 cancels the spine's 18 and the barrel
    /// points ahead. Change one and the other must follow.
    /// </summary>
    private static readonly KeyPose Level = Holding((.15, .33, .27), pitch: 0, yaw: -18).Turn(Spine, x: 4, y: 18).Turn(Head, y: -16);
    /// <summary>
    /// The spine's -16 adds to the weapon's -24, which raises the barrel by about 40 degrees; the
    /// yaws of 12 and -12 cancel.
    /// </summary>
    private static readonly KeyPose Skyward = Holding((.17, .4, .22), pitch: -24, yaw: -12).Turn(Spine, x: -16, y: 12).Turn(Head, x: -20);
    /// <summary>
    /// -122 lifts the upper arm about 32 degrees above level, and another -60 brings the forearm
    /// upright.
    /// </summary>
    private static readonly KeyPose HandsUp = BothArms(KeyPose.Rest.Turn(RightUpperArm, x: -122, y: 78).Turn(RightLowerArm, x: -60));

    /// <summary>
    /// No transition here leads into "Shoot" or "FLAK". "Aiming" is left through "Reload", which
    /// returns to it by itself.
    /// </summary>
    public static AnimatorController Hostile => field ??= WithParameters("Soldier")
        .State(Glancing("Idle", Stance.With(Carry)))
        .State(Glancing("Crouch", OneKnee.With(Level)))
        .State(Walk(Carry))
        .State(Run(Carry))
        .State(AnimationClip.Loop("Aiming", 2.4f, Stance.With(Skyward), Stance.With(Skyward).Turn(Spine, x: -3, y: 4)))
        .State(Reload())
        .State(Shoot())
        .State(ManGun())
        .Transition("Idle", "Aiming", [When.Set("Aiming")])
        .Transition("Crouch", "Aiming", [When.Set("Aiming")])
        .Transition("Walk", "Aiming", [When.Set("Aiming")])
        .Transition("Run", "Aiming", [When.Set("Aiming")])
        .Transition("Aiming", "Reload", [When.Set("Reload")])
        .Then("Reload", "Aiming")
        .WithGaits(from: ["Idle", "Crouch", "Shoot"])
        .Transition("Idle", "Crouch", [When.Set("Crouch")]);

    /// <summary>
    /// Whatever the variation, a hostage who stays put kneels with his hands above his shoulders: that tells him apart in infrared.
    /// </summary>
    public static AnimatorController Hostage => field ??= WithParameters("Hostage")
        .State(Glancing("Idle", BothKnees.With(HandsUp)))
        .State(Wave())
        .State(AnimationClip.Loop("Plead", 1.7f, BothKnees.With(HandsUp), BothKnees.With(HandsUp).Turn(Spine, x: 16).Turn(Head, x: 14)))
        .State(Walk(HandsUp))
        .State(Run(HandsUp))
        .WithGaits(from: ["Idle", "Wave", "Plead"])
        .Transition("Idle", "Wave", [When.Above("RandomAnimation", 2)])
        .Transition("Idle", "Plead", [When.Is("RandomAnimation", 2)]);

    /// <summary>
    /// Declares the parameters for both controllers, though the hostage's transitions read just
    /// "Velocity" and "RandomAnimation".
    /// </summary>
    private static AnimatorController WithParameters(string name) =>
        new AnimatorController(name).Float("Velocity").Int("RandomAnimation").Trigger("Crouch").Trigger("Aiming").Trigger("Reload");

    /// <summary>
    /// Expects states named "Idle", "Walk" and "Run". A runner who stops passes through "Walk", as
    /// "Run" has no way straight to "Idle".
    /// </summary>
    private static AnimatorController WithGaits(this AnimatorController controller, string[] from)
    {
        // The result is dropped, because Transition changes the controller itself.
        Array.ForEach(from, state => controller.Transition(state, "Walk", [When.Above("Velocity", Standing)], fade: .12f));
        // The gap between 2.8 and 2.6 stops flicker: at 2.7 a walker keeps walking and a runner
        // keeps running.
        return controller
            .Transition("Walk", "Run", [When.Above("Velocity", Jogging)], fade: .12f)
            .Transition("Run", "Walk", [When.Below("Velocity", Jogging - Standing)])
            .Transition("Walk", "Idle", [When.Below("Velocity", Standing)]);
    }

    /// <summary>
    /// The plain pose comes between the two glances so that the head passes through the middle.
    /// Spine and head add up to about 42 degrees one way and 44 the other.
    /// </summary>
    private static AnimationClip Glancing(string name, KeyPose pose) =>
        AnimationClip.Loop(name, 6,
            pose, pose.Turn(Spine, x: 2, y: 12).Turn(Head, y: 30),
            pose, pose.Turn(Spine, x: 2, y: -9).Turn(Head, y: -35));

    /// <summary>
    /// The hips are lowest when the feet are apart and highest when one leg passes the other; Run
    /// has it the other way round.
    /// </summary>
    private static AnimationClip Walk(KeyPose arms) => Stride(
        "Walk", 1.15f, arms.Turn(Spine, x: 4), contact: Legs((-28, 6), (20, 16), drop: .05f), passing: Legs((0, 4), (-18, 52), drop: 0));

    private static AnimationClip Run(KeyPose arms) => Stride(
        "Run", .66f, arms.Turn(Spine, x: 17).Turn(Head, x: -12),
        contact: Legs((-54, 32), (30, 48), drop: .01f), passing: Legs((-10, 30), (-26, 105), drop: .06f));

    /// <summary>
    /// Half a cycle is given and the other half is its mirror image. The trunk is laid on after
    /// mirroring, so the weapon stays on the right side. The spine turns against the legs: with the
    /// left leg ahead, the right shoulder comes forward.
    /// </summary>
    private static AnimationClip Stride(string name, float seconds, KeyPose trunk, KeyPose contact, KeyPose passing) => AnimationClip.Loop(
        name, seconds,
        contact.With(trunk).Turn(Spine, y: -6), passing.With(trunk),
        contact.Mirrored().With(trunk).Turn(Spine, y: 6), passing.Mirrored().With(trunk));

    /// <summary>
    /// Three kicks, .14 s apart, then a rest in the aim until 1.3 s. The first and last keys are
    /// equal, so the loop has no jump.
    /// </summary>
    private static AnimationClip Shoot()
    {
        var aim = Stance.With(Skyward);
        var kick = aim.Turn(Spine, x: -6);
        return AnimationClip.Loop(
            "Shoot", (0, aim), (.06f, kick), (.14f, aim), (.2f, kick), (.28f, aim), (.34f, kick), (.5f, aim), (1.3f, aim));
    }

    /// <summary>
    /// Starts and ends in the first pose of "Aiming", so that the way there and back is smooth.
    /// </summary>
    private static AnimationClip Reload()
    {
        var aim = Stance.With(Skyward);
        var loading = OneKnee.With(Carry).Turn(Spine, x: 18);
        return AnimationClip.Once(
            "Reload", (0, aim), (.1f, aim.Turn(Spine, x: -12)), (.55f, loading), (1.1f, loading.Turn(Head, x: 20)), (1.5f, aim));
    }

    private static AnimationClip ManGun()
    {
        var braced = Legs((-26, 30), (14, 18), drop: .05f).With(BothArms(Reach((.24, .3, .5)))).Turn(Spine, x: 10).Turn(Head, x: -30);
        return AnimationClip.Loop("FLAK", .5f, braced, braced.Turn(Spine, x: -4));
    }

    /// <summary>
    /// The 60 degrees at the elbow take back the bend of HandsUp, so the arms stretch and fold.
    /// </summary>
    private static AnimationClip Wave()
    {
        var arms = BothKnees.With(HandsUp).Turn(RightUpperArm, x: -22).Turn(LeftUpperArm, x: -22);
        return AnimationClip.Loop("Wave", .9f, arms, arms.Turn(RightLowerArm, x: 60).Turn(LeftLowerArm, x: 60).Turn(Spine, z: 4));
    }

    /// <summary>Degrees at hip and knee, and how far that lowers the body.</summary>
    private static KeyPose Legs((float Hip, float Knee) left, (float Hip, float Knee) right, float drop) => KeyPose.Rest
        .Move(Hips, y: -drop * Soldiers.Scale)
        .Turn(LeftUpperLeg, left.Hip).Turn(LeftLowerLeg, left.Knee)
        .Turn(RightUpperLeg, right.Hip).Turn(RightLowerLeg, right.Knee);

    /// <summary>Puts the weapon's grip at a point before the chest, the right hand on the grip and the left under the barrel.</summary>
    private static KeyPose Holding(Point grip, float pitch, float yaw)
    {
        // The left hand's place, .26 m along the barrel from the grip.
        var barrel = grip.Vector + Quaternion.Euler(pitch, yaw, 0) * new Vector3(0, 0, .26f);
        var at = grip.Vector * Soldiers.Scale;
        // Reach solves the right arm alone. The left hand's point is therefore flipped in x,
        // solved as a right hand and the pose mirrored back.
        return Reach(grip).With(Reach(barrel with { X = -barrel.X }).Mirrored())
            .Move(Soldiers.WeaponBone, at.X, at.Y, at.Z).Turn(Soldiers.WeaponBone, pitch, yaw);
    }

    /// <summary>
    /// Meant for a pose of the right arm alone; turn spine and head afterwards, as ManGun does.
    /// </summary>
    private static KeyPose BothArms(KeyPose right) => right.With(right.Mirrored());

    /// <summary>Bends the right arm, elbow down, until the hand is at a life-size point in the spine's space.</summary>
    private static KeyPose Reach(Point hand)
    {
        var to = hand.Vector - Soldiers.RightShoulder;
        // Measured from an arm that hangs down: 0 is down, 90 level, 180 up.
        var raise = MathF.Atan2(new Vector2(to.X, to.Z).Length(), -to.Y) * Maths.RadiansToDegrees;
        // Treats both arm bones as equally long, which .3 and .31 nearly are. A hand out of reach
        // gives a ratio above 1; the limit then yields a straight arm instead of NaN.
        var halfBend = MathF.Acos(MathF.Min(1, to.Length() / (Soldiers.UpperArm + Soldiers.LowerArm))) * Maths.RadiansToDegrees;
        // For Carry's grip the distance is .378 m, so halfBend is about 52 and raise about 48: the
        // upper arm turns by 3 degrees and the elbow by -104. Adding halfBend here pushes the
        // elbow down and back.
        return KeyPose.Rest
            .Turn(RightUpperArm, x: halfBend - raise, y: MathF.Atan2(to.X, to.Z) * Maths.RadiansToDegrees)
            .Turn(RightLowerArm, x: -2 * halfBend);
    }
}

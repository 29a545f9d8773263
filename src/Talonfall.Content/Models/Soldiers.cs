/*
 * Builds a new body for each call: a skeleton of scene objects named after their human bones, one
 * skin per outfit, two weapons and an animator. The skeleton must come first, since the skins look
 * up their bones in it by name. The weapon meshes are baked once and shared by the bodies. Sizes
 * are written life size and enlarged in Bone, Bake and the muzzle's position.
 */
using Engine.Animation;
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>People: a humanoid skeleton in one of several outfits, well over life size so that they read from the air.</summary>
public static class Soldiers
{
    /// <summary>
    /// SoldierMotions applies the same factor to its movements, so that poses still fit the
    /// enlarged skeleton.
    /// </summary>
    public const float Scale = 1.7f;
    public const float Height = 1.85f * Scale;
    public const float Radius = .38f * Scale;

    // Life size, in metres.
    internal const float UpperArm = .3f, LowerArm = .31f, Thigh = .42f, Shin = .42f;
    /// <summary>
    /// The motions move the weapon by this name, so the object in the skeleton must bear it.
    /// </summary>
    internal const string WeaponBone = "Weapon";
    /// <summary>
    /// In the spine's space. The skeleton and the arm solver both read it, which keeps hands on
    /// their targets when it changes.
    /// </summary>
    internal static readonly Vector3 RightShoulder = new(.27f, .39f, 0);

    private static Mesh Rifle => field ??= Bake(new Model()
        .Box(Rubber.Heated(.55), (0, -.02, .12), (.07, .12, .55))
        .Box(Timber.Heated(.5), (0, -.05, -.22), (.06, .14, .22))
        .Box(Rubber.Heated(.55), (0, -.2, .16), (.05, .2, .09), lean: -.04)
        .Rod(Rubber.Heated(.7), .035, (0, .06, .35), (0, .06, .8)));

    /// <summary>
    /// Paints is spelled out because Hostile alone would mean the method below.
    /// </summary>
    private static Mesh Launcher => field ??= Bake(new Model()
        .Tube(Drab.Heated(.7), 6, (-.8, .2, .13, .13), (-.6, .2, .075, .075), (.55, .2, .075, .075))
        .Tube(Paints.Hostile.Heated(.8), 6, (.55, .2, .07, .07), (.72, .2, .15, .15), (1.05, .2, 0, 0))
        .Box(Rubber, (0, -.04, .1), (.05, .2, .08)));

    public static SoldierRig Hostile() => Build(Outfit.Hostiles, SoldierMotions.Hostile);

    public static SoldierRig Hostage() => Build(Outfit.Hostages, SoldierMotions.Hostage);

    internal static Mesh Bake(Model lifeSize) => lifeSize.Scaled(Scale).ToMesh(grounded: false);

    /// <summary>
    /// Needs at least one outfit, as the first skin is switched on. Weapons start inactive, for the
    /// caller to choose.
    /// </summary>
    private static SoldierRig Build(Outfit[] outfits, AnimatorController motions)
    {
        // The tip of the launcher's warhead, which ends at height .2 and z 1.05. It moves with the
        // launcher.
        var muzzle = new SceneObject("Muzzle").At(new Vector3(0, .2f, 1.05f) * Scale);
        var rifle = Prop.Draw("Rifle", Rifle).Inactive();
        var launcher = Prop.Draw("Launcher", Launcher).Containing(muzzle).Inactive();
        var hips = Bone(HumanBone.Hips, (0, Thigh + Shin + .08, 0),
            Bone(HumanBone.Spine, (0, .08, 0),
                Bone(HumanBone.Head, (0, .47, 0)),
                Arm(HumanBone.LeftShoulder, side: -1),
                Arm(HumanBone.RightShoulder, side: 1),
                new SceneObject(WeaponBone).Containing(rifle, launcher)),
            Leg(HumanBone.LeftUpperLeg, side: -1),
            Leg(HumanBone.RightUpperLeg, side: 1));

        var bones = hips.FindAllInChildren<Transform>(includeInactive: true);
        // First throws when an outfit asks for a role that the skeleton lacks.
        var skins = Array.ConvertAll(outfits, outfit => outfit.Build(role => bones.First(bone => bone.Name == role.ToString())).Inactive());
        skins[0].SetActive(true);
        var body = new SceneObject("Body").With(new Animator { Controller = motions, DeclaresHumanRoles = true }, out var animator).Containing([hips, .. skins]);
        return new SoldierRig(body, animator, skins, rifle, launcher, muzzle.Transform);
    }

    // The roles of a limb follow one another from the trunk outwards.
    private static SceneObject Arm(HumanBone shoulder, int side) =>
        Bone(shoulder, (0, RightShoulder.Y, 0),
            Bone(shoulder + 1, (side * RightShoulder.X, 0, 0),
                Bone(shoulder + 2, (0, -UpperArm, 0),
                    Bone(shoulder + 3, (0, -LowerArm, 0)))));

    private static SceneObject Leg(HumanBone thigh, int side) =>
        Bone(thigh, (side * .115, 0, 0),
            Bone(thigh + 1, (0, -Thigh, 0),
                Bone(thigh + 2, (0, -Shin, 0))));

    /// <summary>
    /// The offset is from the parent bone, not from the ground.
    /// </summary>
    private static SceneObject Bone(HumanBone role, Point lifeSize, params SceneObject[] children) =>
        new SceneObject(role.ToString()).At(lifeSize.Vector * Scale).Containing(children);
}
